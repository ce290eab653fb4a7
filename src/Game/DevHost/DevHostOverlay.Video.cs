/*
 * Mirrors the host's playing video onto a view that is built once, hidden, and reused for later
 * videos. BuildVideo has to run first, because RefreshPrompt writes to the objects it stores in
 * the fields. RefreshPrompt polls the host: the timing and the outcome live in DevelopmentHost,
 * and the buttons only call AnswerPrompt, so the view closes on the next refresh after Playing
 * turns null.
 */
namespace Parkline.Game.DevHost;

// The rewarded video as a phone would play it: over everything, on real time, with a countdown,
// a bar, a finish button (the video counts as watched) and a skip button (it fails).
public sealed partial class DevHostOverlay
{
    private const float ScreenWidth = 1280f;

    private SceneObject prompt = null!;
    private Text promptText = null!;
    private Text countdownText = null!;
    private Image progressFill = null!;
    private Image screen = null!;
    private Image movingCar = null!;
    private string? shownReason;
    /// <summary>
    /// Starts at -1, which no countdown reaches since VideoSecondsLeft stops at 0, so the first
    /// refresh writes the text.
    /// </summary>
    private int shownSeconds = -1;

    private void BuildVideo(World world, Transform root)
    {
        var backdrop = PanelKit.Plate(world, "VideoPrompt", root, new Color(0.02f, 0.02f, 0.04f, 0.96f), Vector2.Zero, Vector2.Zero);
        backdrop.LayoutRect.Stretch();
        prompt = backdrop.SceneObject;
        var t = backdrop.Transform;
        // The pictures come with the first video (see ShowPictures): most sessions never play one,
        // and drawing them would hold up the start.
        screen = PanelKit.Picture(world, "Screen", t, null, new Vector2(0f, 60f), new Vector2(ScreenWidth, 720f));
        movingCar = PanelKit.Picture(world, "Car", screen.Transform, null, new Vector2(0f, -170f), new Vector2(360f, 360f));
        PanelKit.Plate(world, "AdTag", screen.Transform, new Color(0f, 0f, 0f, 0.55f), new Vector2(70f, -40f), new Vector2(120f, 56f), 12f, PanelKit.TopLeft, rays: false);
        PanelKit.Label(world, "AdText", screen.Transform, "AD", 34f, Color.White, new Vector2(70f, -40f), new Vector2(120f, 56f), anchor: PanelKit.TopLeft);
        var clock = PanelKit.Plate(world, "Countdown", screen.Transform, new Color(0f, 0f, 0f, 0.55f), new Vector2(-90f, -40f), new Vector2(150f, 56f), 12f, PanelKit.TopRight, rays: false);
        countdownText = PanelKit.FillText(world, "Text", clock.Transform, "", 34f, Color.White);
        promptText = PanelKit.Paragraph(world, "Text", t, "", 40f, Color.White, new Vector2(0f, 470f), new Vector2(1400f, 70f));
        progressFill = PanelKit.FillBar(world, "Progress", t, new Vector2(0f, -330f), new Vector2(ScreenWidth, 26f), "fillImg");
        // AnswerPrompt also raises the host's video id, so the countdown still waiting there ends
        // without sending a second answer.
        PanelKit.PlainButton(world, "skipBtn", t, "Skip (no reward)", Color.FromBytes(110, 116, 128), new Vector2(-300f, -430f), new Vector2(420f, 96f), () => host.AnswerPrompt(false));
        PanelKit.PlainButton(world, "watchBtn", t, "Finish (reward)", Color.FromBytes(46, 164, 79), new Vector2(300f, -430f), new Vector2(420f, 96f), () => host.AnswerPrompt(true));
        prompt.SetActive(false);
    }

    private void RefreshPrompt()
    {
        var reason = host.Playing;
        // Set before the early return, so that a finished video also hides the view.
        prompt.SetActive(reason is not null);
        if (reason is null)
            return;
        ShowPictures();
        // Compares references, which is cheap; an equal text in a new string only rewrites the
        // same label.
        if (!ReferenceEquals(reason, shownReason))
        {
            shownReason = reason;
            promptText.Content = "Rewarded video: " + reason;
        }

        // Rounds up, so 9.2 s left reads "0:10" and 0.3 s reads "0:01"; "0:00" appears only once
        // no time is left.
        var seconds = (int)Math.Ceiling(host.VideoSecondsLeft);
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            countdownText.Content = "0:" + seconds.ToString("00", CultureInfo.InvariantCulture);
        }

        var progress = host.VideoProgress;
        progressFill.FillAmount = progress;
        var car = movingCar.Transform;
        // Keeps the 360-wide car inside the 1280-wide screen: progress 0 gives x = -460, 0.25
        // gives -230 and 1 gives 460.
        car.LocalPosition = new Vector3((progress - 0.5f) * (ScreenWidth - 360f), car.LocalPosition.Y, 0f);
    }

    private void ShowPictures()
    {
        // This one check stands for both pictures, so they have to be set together.
        if (screen.Picture is not null)
            return;
        screen.Picture = GamePictures.ParkingLot();
        movingCar.Picture = GamePictures.CarSide(new Rgba(230, 80, 60));
    }
}
