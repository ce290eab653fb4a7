using Parkline.Platform.Scheduling;

namespace Parkline.Game.UI;

/// <summary>
/// The truck lottery's draw: a weighted pick of one of the eight boxes, then the highlight hops
/// round them (on to the last box, twice round, then up to the one drawn) before the prize is paid.
/// </summary>
public sealed class goLuckyDraw : Component
{
    /// <summary>Weights of boxes 0 to 7, in percent.</summary>
    public const string Weights = "30-30-26-10-1-1-1-1";

    /// <summary>Seconds of one hop.</summary>
    public const float StepTime = 0.1f;

    private static readonly Vector3 Offset = new(0f, -8f, 0f);

    /// <summary>The highlight frame; hidden until the first draw.</summary>
    public Image? transparentBox;

    /// <summary>The eight boxes, in hop order.</summary>
    public List<Transform> boxList = [];

    /// <summary>The box drawn last.</summary>
    public Transform? chooseBox;

    /// <summary>True while the highlight hops.</summary>
    public bool isRotate;

    /// <summary>The box where the previous animation stopped.</summary>
    public int index;

    /// <summary>Chances left (a copy of the stored value).</summary>
    public int num;

    public string drawCountPPName = DrawPanel.CountKey;

    /// <summary>The draw weights.</summary>
    public List<int> AA = [];

    private Tween? hop;
    private int standsOn = -1;

    /// <summary>Parses "30-30-26-10-1-1-1-1" into the eight weights.</summary>
    public static List<int> ParseWeights(string text) =>
        text.Split('-').Select(w => int.Parse(w, CultureInfo.InvariantCulture)).ToList();

    /// <summary>
    /// A weighted pick: r from 1 to <paramref name="total"/>; the first entry whose running sum
    /// exceeds r wins, 0 when none does.
    /// </summary>
    public int RandomNum(List<int> rate, int total) => Pick(rate, World.Random.Range(1, total + 1));

    /// <summary>The entry picked for the draw <paramref name="r"/>.</summary>
    public static int Pick(List<int> rate, int r)
    {
        var sum = 0;
        for (var i = 0; i < rate.Count; i++)
        {
            sum += rate[i];
            if (r < sum)
                return i;
        }

        return 0;
    }

    /// <summary>One draw: uses a chance (without one, offers the video for five) and starts the hops.</summary>
    public void StartLuckyDraw()
    {
        num = World.Store.GetInt(drawCountPPName);
        if (num == 0)
        {
            UIManager.Instance.GetPanel<DrawPanel>()?.AddDrawCount();
            return;
        }

        if (isRotate)
            return;
        Log.Info("开始抽奖");
        isRotate = true;
        AA = ParseWeights(Weights);
        var idx = RandomNum(AA, 100);
        Log.Info("抽奖:" + idx.ToString(CultureInfo.InvariantCulture));
        chooseBox = idx < boxList.Count ? boxList[idx] : null;
        transparentBox?.SceneObject.SetActive(true);
        StartRoutine(Move(idx));
        num = Math.Max(0, num - 1);
        Log.Info("次数" + num.ToString(CultureInfo.InvariantCulture));
        World.Store.SetInt(drawCountPPName, num);
        World.Store.Flush();
        var panel = UIManager.Instance.GetPanel<DrawPanel>();
        panel?.InitDrawCount();
        if (chooseBox?.Find("Text")?.SceneObject.GetComponent<Text>() is { } label)
            Log.Info(label.Content);
    }

    protected override void OnFirstFrame()
    {
        num = World.Store.GetInt(drawCountPPName);
        transparentBox?.SceneObject.SetActive(false);
    }

    private IEnumerator<object?> Move(int chosen)
    {
        Log.Info("抽奖动画");
        for (var i = index; i < boxList.Count; i++)
            yield return Hop(i);
        index = chosen;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < boxList.Count; i++)
                yield return Hop(i);
        }

        for (var i = 0; i < boxList.Count; i++)
        {
            if (standsOn == chosen)
                Place(chosen);
            else
                yield return Hop(i);
        }

        hop?.Kill();
        Place(chosen);
        isRotate = false;
        var panel = UIManager.Instance.GetPanel<DrawPanel>();
        panel?.InitDrawCount();
        panel?.GetRewardDraw(chosen);
    }

    // Moves the highlight onto box i in one step time; the routine waits as long, on game time.
    private Wait Hop(int i)
    {
        hop?.Kill();
        standsOn = i;
        if (transparentBox is not null && i < boxList.Count)
            hop = World.Tweens.LocalMove(transparentBox.Transform, boxList[i].LocalPosition + Offset, StepTime).SetEase(Ease.Linear).SetTarget(SceneObject);
        return Wait.Seconds(StepTime);
    }

    private void Place(int i)
    {
        standsOn = i;
        if (transparentBox is not null && i >= 0 && i < boxList.Count)
            transparentBox.Transform.LocalPosition = boxList[i].LocalPosition + Offset;
    }
}
