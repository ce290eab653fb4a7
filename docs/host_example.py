#!/usr/bin/env python3
"""A small Parkline host: starts the game with --host stdio and answers its calls.

Usage: host_example.py [--exit-after METHOD] [--channel JSON] -- COMMAND...
Example: host_example.py -- dotnet src/App/bin/Debug/net10.0/parkline.dll --headless --host stdio

Every call the game makes is printed to standard output as "call METHOD PARAM"; every answer
as "answer MESSAGE PAYLOAD". With --exit-after, the host ends the game once it has answered
(or seen) that method, as it does for "ADShowQuit".
"""
import json
import subprocess
import sys

CHANNEL = {
    "channelName": "vivo", "mail": "help@example.com", "moreGames": True, "ysclBtn": True,
    "showMail": True, "showExit": True, "platform": "Android", "safeSize": 0,
    "entrance": "true_false", "SCIauthor": "Author line", "SCInumber": "Number line", "AGE": 2,
}


def answers(method, param, channel):
    """The messages this host sends back for one call."""
    if method == "onChannelInfo":
        return [("callChannel", channel)]
    if method in ("ADShowVideo", "TestADShowVideo"):
        return [("callMsg", "ok")]
    if method == "CustomizeImg":
        return [("callImgArr", param + "_VTL_")]  # no picture: the game uses its own
    if method == "onHasShortcutInstalled":
        return [("callBool", "false")]
    if method == "YinSiZhengCeVal":
        return [("callYSVal", "Example privacy policy.")]
    return []


def main(argv):
    exit_after, channel = None, json.dumps(CHANNEL)
    while argv and argv[0] != "--":
        option, value, argv = argv[0], argv[1], argv[2:]
        if option == "--exit-after":
            exit_after = value
        elif option == "--channel":
            channel = value
    command = argv[1:]
    game = subprocess.Popen(command, stdin=subprocess.PIPE, stdout=subprocess.PIPE,
                            encoding="utf-8", bufsize=1)
    try:
        for line in game.stdout:
            try:
                call = json.loads(line)
                method, param = call["call"], call["param"]
            except (ValueError, KeyError, TypeError):
                continue  # not a call: ignore it
            print("call", method, param, flush=True)
            for message, payload in answers(method, param, channel):
                game.stdin.write(json.dumps({"msg": message, "payload": payload}, ensure_ascii=False) + "\n")
                game.stdin.flush()
                print("answer", message, payload, flush=True)
            if method == "ADShowQuit" or method == exit_after:
                break
    finally:
        game.stdin.close()
        if game.poll() is None:
            game.terminate()  # the game treats SIGTERM as a request to quit cleanly
        try:
            game.wait(timeout=10)
        except subprocess.TimeoutExpired:
            game.kill()
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
