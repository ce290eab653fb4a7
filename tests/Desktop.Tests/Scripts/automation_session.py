#!/usr/bin/env python3
"""A headless automation session from outside .NET: boots the game with --host automation,
steps frames, finds a button by path, clicks it and reads the host calls.

Usage: automation_session.py PATH/TO/parkline.dll DATA_DIR
Prints one line per check and exits 0 when all of them hold."""
import json
import subprocess
import sys


class Game:
    def __init__(self, dll, data_dir):
        self.proc = subprocess.Popen(
            ["dotnet", dll, "--headless", "--host", "automation", "--automation", "stdio",
             "--dev-scene", "ui", "--seed", "11", "--data-dir", data_dir],
            stdin=subprocess.PIPE, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL,
            text=True, encoding="utf-8")
        self.next_id = 1

    def send(self, cmd, **fields):
        request = {"id": self.next_id, "cmd": cmd, **fields}
        self.next_id += 1
        self.proc.stdin.write(json.dumps(request, ensure_ascii=False) + "\n")
        self.proc.stdin.flush()
        reply = json.loads(self.proc.stdout.readline())
        assert reply["id"] == request["id"], reply
        return reply

    def ok(self, cmd, **fields):
        reply = self.send(cmd, **fields)
        assert reply["ok"], reply
        return reply


def check(name, condition):
    print(("ok   " if condition else "FAIL ") + name)
    return condition


def main():
    dll, data_dir = sys.argv[1], sys.argv[2]
    game = Game(dll, data_dir)
    results = []

    game.ok("prefs.set", key="TestCoins", type="int", value=1234)
    results.append(check("scene before the first frame", game.ok("scene")["scene"] == "(none)"))
    game.ok("step", frames=5)
    results.append(check("developer scene loaded", game.ok("scene")["scene"] == "Dev/ui"))

    objects = game.ok("tree")["objects"]
    button = next((o for o in objects if o["path"] == "Canvas/StartButton"), None)
    results.append(check("button found by path", button is not None and button["interactable"]))
    results.append(check("button has a screen rectangle", button is not None and button["rect"]["width"] > 0))
    label = next((o for o in objects if o["path"] == "Canvas/StartButton/Label"), None)
    results.append(check("label text read back", label is not None and label["text"] == "开始 Start"))

    bad = game.send("tree", path=17)
    results.append(check("malformed request answered with an error", bad["ok"] is False and "error" in bad))

    click = game.ok("click", path="Canvas/StartButton")
    results.append(check("click hit the button", click["hit"] == "Canvas/StartButton"))
    covered = game.ok("click", path="Canvas/CoveredButton")
    results.append(check("covered button not hit", covered["hit"] == "Canvas/Cover"))

    calls = [c for c in game.ok("host.calls", since=0)["calls"] if c["method"] == "DevButton"]
    results.append(check("host call recorded once", calls == [{"method": "DevButton", "param": "start"}]))
    lines = game.ok("log", since=0)["lines"]
    results.append(check("log line of the click", any("DevButton clicked: start" in l["text"] for l in lines)))
    results.append(check("store value read back", game.ok("prefs.get", key="TestCoins", type="int")["value"] == 1234))

    game.ok("quit")
    results.append(check("clean exit", game.proc.wait(timeout=60) == 0))
    return 0 if all(results) else 1


if __name__ == "__main__":
    sys.exit(main())
