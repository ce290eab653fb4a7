using Parkline.Game.Bridge;

namespace Parkline.Game.UI;

/// <summary>
/// The seven-day sign-in. Today's slot is the number of calendar days since the cycle's first
/// sign-in; it is signed for coins, and any other unsigned day can be taken with a rewarded video.
/// Every opening recomputes the slots from the store.
/// </summary>
public sealed partial class SignPanel : CommonAdPanel<SignPanel>
{
    public const string CountKey = "checkDayCount";
    public const string DayKey = "checkDay";
    public const string RecordKey = "CheckInRecord";

    /// <summary>The date of the cycle's first sign-in as stored: the same text on every machine.</summary>
    public const string DateFormat = "yyyy-MM-dd";

    /// <summary>Slot states: never marked, not signed, signed.</summary>
    public const int Unmarked = 0, NotSigned = 1, Signed = 2;

    // The state children of each day control, by child index.
    private const int PendingChild = 3, OpenChild = 4, SignedChild = 5;

    public Button? closeBtn;

    /// <summary>Escape presses the close button while this screen is in front.</summary>
    protected override void OnFrame() => DialogKeys.PressOnEscape(this, closeBtn);

    /// <summary>The seven day controls, day 1 first.</summary>
    public List<SceneObject> checkInButtons = [];

    public int[] checkInRecords = new int[7];

    /// <summary>Today's slot in the cycle (0 is day 1); 7 once the cycle is over, negative when its start lies ahead.</summary>
    public int diffDay;

    /// <summary>The slot of the last sign-in or make-up (day number − 1).</summary>
    public int signId;

    /// <summary>Days in a cycle.</summary>
    public int rewardDay = 7;

    private bool wired;

    public override void Init()
    {
        if (!wired)
        {
            wired = true;
            closeBtn?.Clicked.AddListener(CloseWithClick);
            for (var i = 0; i < checkInButtons.Count; i++)
            {
                var day = i + 1;
                checkInButtons[i].GetComponent<Button>()?.Clicked.AddListener(() => OnDay(day));
            }
        }

        Display();
    }

    /// <summary>The coins of slot <paramref name="today"/>: 200 for day 1 and for any slot outside the table.</summary>
    public static int Reward(int today) => today switch
    {
        1 => 400,
        2 => 600,
        3 => 700,
        4 => 900,
        5 => 1000,
        6 => 5000,
        _ => 200,
    };

    // Reads the cycle from the store and shows each day's state.
    private void Display()
    {
        var store = World.Store;
        if (store.GetInt(CountKey) > 0)
        {
            var text = store.GetString(DayKey);
            if (!TryReadStart(text, out var start))
                StartNewCycle("签到开始日期无法读取: " + text + ", 开始新的签到周期");
            else if (AdShow.AdDayDiff(start, World.Clock.LocalNow) is var days && days >= rewardDay)
                StartNewCycle("签到周期已过" + days.ToString(CultureInfo.InvariantCulture) + "天, 开始新的签到周期");
            else
                diffDay = days;
        }

        Log.Info(diffDay.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < checkInRecords.Length; i++)
        {
            checkInRecords[i] = store.GetInt(RecordKey + i.ToString(CultureInfo.InvariantCulture));
            if (i > diffDay && checkInRecords[i] != Signed)
                checkInRecords[i] = NotSigned;
        }

        for (var i = 0; i < checkInButtons.Count && i < checkInRecords.Length; i++)
            ShowDay(checkInButtons[i].Transform, i, checkInRecords[i]);
    }

    private void ShowDay(Transform day, int i, int record)
    {
        if (day.ChildCount <= SignedChild)
            return;
        bool? pending = null, open = null, signed = null;
        if (record is Unmarked or NotSigned && i == diffDay)
            (pending, open, signed) = (false, true, false);
        else if (record == NotSigned)
            (pending, open, signed) = (true, false, false);
        else if (record == Signed)
            (pending, open, signed) = (false, false, true);
        SetChild(day, PendingChild, pending);
        SetChild(day, OpenChild, open);
        SetChild(day, SignedChild, signed);

        // A day still to come reads differently from one that was missed; both are taken by video.
        if (day.GetChild(PendingChild).ChildCount >= 2)
        {
            day.GetChild(PendingChild).GetChild(0).SceneObject.SetActive(i < diffDay);
            day.GetChild(PendingChild).GetChild(1).SceneObject.SetActive(i > diffDay);
        }
    }

    private static void SetChild(Transform day, int index, bool? shown)
    {
        if (shown is { } s)
            day.GetChild(index).SceneObject.SetActive(s);
    }
}
