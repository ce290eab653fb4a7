using System.Globalization;
using System.Numerics;
using Parkline.Platform.Resources;
using Parkline.Platform.Scenes;
using Parkline.Platform.Scheduling;
using Parkline.Platform.Tweens;
using Parkline.Platform.UI;

namespace Parkline.Game.UI;

/// <summary>
/// The rain of the lucky-bag rain form: a new tappable bag every 0.4 s from the next spawn point,
/// falling for 1 to 4 s (slanted down to the left, or straight down), while a 20 s countdown runs.
/// Bags live on the panel canvas above every panel; the spawn points lie in a full-screen frame
/// centred like the canvas, so a bag placed at a spawn point's position stands on it.
/// </summary>
public sealed class RainAnime : Component
{
    /// <summary>Where the bags are made from: "UI/Btn/FDBtn".</summary>
    public const string BagPath = "UI/Btn/FDBtn";

    /// <summary>Spawn points of the straight rain.</summary>
    public Transform[] downPostions = [];

    /// <summary>Spawn points of the slanted rain.</summary>
    public Transform[] italicPostions = [];

    public Text? timeText;
    public float minDownSpeed = 1f;
    public float maxDownSpeed = 4f;
    public float createSpeed = 0.4f;

    /// <summary>Seconds of rain left.</summary>
    public int time = 20;

    /// <summary>The next spawn point.</summary>
    public int index;

    /// <summary>Where the bag made last falls to.</summary>
    public Vector3 DownLine;

    /// <summary>Fall distance along each axis, in layout units.</summary>
    public float DidLine = 1400f;

    /// <summary>True: slanted rain; false: straight rain.</summary>
    public bool DownType = true;

    /// <summary>Bags made and not yet cleared.</summary>
    public List<SceneObject> buttons = [];

    private int made;
    private bool stopped;

    /// <summary>Makes one bag at the next spawn point and returns it.</summary>
    public SceneObject? InitBtn()
    {
        var template = World.Resources.Load<Template>(BagPath);
        var canvas = UIManager.Instance.CanvasTrans;
        if (template is null || canvas is null)
            return null;
        var bag = World.Instantiate(template, canvas);
        bag.Name = "FDBtn" + (++made).ToString(CultureInfo.InvariantCulture);
        var s = World.Random.Range(0.8f, 1.2f);
        bag.Transform.LocalScale = new Vector3(s, s, 0f);
        var spawns = DownType ? italicPostions : downPostions;
        if (index >= spawns.Length)
            index = 0;
        if (spawns.Length > 0)
            bag.Transform.LocalPosition = spawns[index].LocalPosition;
        bag.GetComponentInChildren<Button>()?.Clicked.AddListener(() =>
        {
            UIManager.Instance.GetPanel<FDYPanel>()?.OnBtnClick();
            DieBtn(bag);
        });
        var at = bag.Transform.LocalPosition;
        DownLine = new Vector3(at.X - DidLine, at.Y - DidLine, 0f);
        buttons.Add(bag);
        return bag;
    }

    public void DieBtn(SceneObject bag)
    {
        if (bag.IsAlive())
            World.Destroy(bag);
    }

    /// <summary>Destroys every listed bag.</summary>
    public void ClearBtn()
    {
        foreach (var bag in buttons)
            DieBtn(bag);
        buttons.Clear();
    }

    /// <summary>Ends the rain at once: no more bags, and those falling are cleared.</summary>
    public void StopRain()
    {
        stopped = true;
        StopAllRoutines();
        ClearBtn();
    }

    protected override void OnFirstFrame()
    {
        if (stopped)
            return;
        StartRoutine(DownType ? BtnRain() : BtnDownRain());
        StartRoutine(TimeDown());
    }

    protected override void OnDestroyed() => ClearBtn();

    // Slanted: each bag glides down to the left and is destroyed on arrival (it stays listed).
    private IEnumerator<object?> BtnRain()
    {
        while (time > 0)
        {
            if (InitBtn() is { } bag)
            {
                var d = World.Random.Range(minDownSpeed, maxDownSpeed);
                World.Tweens.LocalMove(bag.Transform, DownLine, d).SetEase(Ease.Linear).SetUnscaled().SetTarget(bag).OnComplete(() => DieBtn(bag));
            }

            index++;
            yield return Wait.RealSeconds(createSpeed);
        }
    }

    // Straight: each bag falls only in y, and leaves the list when it lands.
    private IEnumerator<object?> BtnDownRain()
    {
        while (time > 0)
        {
            if (InitBtn() is { } bag)
            {
                var d = World.Random.Range(minDownSpeed, maxDownSpeed);
                World.Tweens.LocalMoveY(bag.Transform, DownLine.Y, d).SetEase(Ease.Linear).SetUnscaled().SetTarget(bag).OnComplete(() =>
                {
                    buttons.Remove(bag);
                    DieBtn(bag);
                });
            }

            index++;
            yield return Wait.RealSeconds(createSpeed);
        }
    }

    private IEnumerator<object?> TimeDown()
    {
        while (time > 0)
        {
            time--;
            if (timeText is not null)
                timeText.Content = time.ToString(CultureInfo.InvariantCulture);
            yield return Wait.RealSeconds(1f);
        }

        if (time != 0)
            yield break;
        Log.Info("红包雨结束");
        UIManager.Instance.HidePanel<FDYPanel>();
        ClearBtn();
    }
}
