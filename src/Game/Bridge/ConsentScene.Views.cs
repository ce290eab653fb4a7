/*
 * Builds the scene's two views, the consent view and the health notice, and ties them to the VPP
 * component. Build must add VPP first, because the buttons are bound to its methods and the notice
 * writes its objects into its fields. Both views are left inactive. Fixed wording goes through Say
 * or Choice, which attach both languages as a BilingualText instead of setting the text directly.
 */
namespace Parkline.Game.Bridge;

public static partial class ConsentScene
{
    /// <summary>
    /// SummaryCh and SummaryEn share one text box of 960 by 300 at size 34, so a change to either
    /// must still fit and say the same as the other.
    /// </summary>
    private const string SummaryCh =
        "欢迎来到 Parkline！\n我们非常重视您的个人信息和隐私保护。在您开始游戏前，请仔细阅读《隐私政策》。" +
        "本游戏只在本机保存游戏进度，不收集您的个人身份信息。\n点击“同意”即表示您已阅读并同意《隐私政策》的全部内容。";

    private const string SummaryEn =
        "Welcome to Parkline!\nWe care about your personal information and privacy. Before you play, please read the " +
        "Privacy Policy. The game keeps your progress on this device only and collects no personal identity information.\n" +
        "Press \"Agree\" to confirm that you have read and accept the Privacy Policy.";

    private const string AdviceCh = "抵制不良游戏，拒绝盗版游戏。\n注意自我保护，谨防受骗上当。\n适度游戏益脑，沉迷游戏伤身。\n合理安排时间，享受健康生活。";

    private const string AdviceEn =
        "Say no to harmful and pirated games.\nProtect yourself and beware of fraud.\n" +
        "Moderate play is good for the mind; addiction harms the body.\nPlan your time and enjoy a healthy life.";

    private static Color Ink => Color.FromBytes(40, 44, 52);

    /// <summary>The consent view: a short policy summary with agree, refuse and read-policy buttons. Hidden until needed.</summary>
    private static SceneObject BuildConsentView(World world, Transform parent, VPP vpp)
    {
        // Read from the plate's centre, the offsets stay within its half height of 320: the title
        // spans 210 to 290 and the lower buttons -283 to -187.
        var view = PanelKit.Plate(world, "ppView", parent, Color.FromBytes(250, 250, 252), Vector2.Zero, new Vector2(1100, 640), corner: 32);
        var t = view.Transform;
        Say(world, "Title", t, "用户协议与隐私政策", "Terms and privacy policy", 52, Ink, new Vector2(0, 250), new Vector2(1000, 80));
        Say(world, "Summary", t, SummaryCh, SummaryEn, 34, Ink, new Vector2(0, 40), new Vector2(960, 300), TextAlignment.UpperLeft);
        // Choice wraps the action in Press, so vpp.showPP runs first and the button sound follows.
        var policy = Choice(world, "policyBtn", t, "《隐私政策》", "Read the privacy policy", Color.FromBytes(33, 118, 210), new Vector2(0, -135), new Vector2(420, 70), vpp.showPP);
        // Choice has only one colour parameter, so the link look is set afterwards: the same blue
        // at alpha 40 of 255, about 16 percent, behind fully opaque blue text.
        policy.SceneObject.GetComponent<Image>()!.Color = Color.FromBytes(33, 118, 210, 40);
        policy.SceneObject.GetComponentInChildren<Text>()!.Color = Color.FromBytes(33, 118, 210);
        Choice(world, "refuseBtn", t, "不同意", "Refuse", Color.FromBytes(150, 156, 166), new Vector2(-220, -235), new Vector2(340, 96), vpp.onExit);
        Choice(world, "agreeBtn", t, "同意", "Agree", Color.FromBytes(46, 164, 79), new Vector2(220, -235), new Vector2(340, 96), vpp.onEnter);
        view.SceneObject.SetActive(false);
        return view.SceneObject;
    }

    /// <summary>The health notice: the healthy-play advice, the age-rating mark and the two credit lines.</summary>
    private static void BuildHealthNotice(World world, Transform parent, VPP vpp)
    {
        var view = PanelKit.Stretch(world, "hdView", parent);
        var t = view.Transform;
        // White reads well here because these texts lie over the scene's dark blue gradient, not
        // on a light plate like the consent view's.
        var white = Color.White;
        Say(world, "Title", t, "健康游戏忠告", "Healthy gaming advice", 64, white, new Vector2(0, 260), new Vector2(1400, 100));
        Say(world, "Advice", t, AdviceCh, AdviceEn, 40, white, new Vector2(0, 30), new Vector2(1400, 300));
        var age = PanelKit.Plate(world, "AGE", t, white, Vector2.Zero, new Vector2(AgeRatingPictures.Width, AgeRatingPictures.Height));
        // Replaces the placement Plate gave: anchored and pivoted at the top right corner, 60 in
        // and 40 down, so the mark keeps to that corner whatever the view's size.
        age.LayoutRect.Set(Vector2.One, Vector2.One, new Vector2(-60, -40), new Vector2(AgeRatingPictures.Width, AgeRatingPictures.Height), Vector2.One);
        // The credit lines use Paragraph, not Say: they start empty and carry no BilingualText, so
        // their content has to be set later through the objects stored on vpp.
        var author = PanelKit.Paragraph(world, "SCI_author", t, "", 30, white, new Vector2(0, -300), new Vector2(1400, 44));
        var number = PanelKit.Paragraph(world, "SCI_number", t, "", 30, white, new Vector2(0, -350), new Vector2(1400, 44));
        vpp.hdView = view.SceneObject;
        vpp.AGE = age.SceneObject;
        vpp.SCI_author = author.SceneObject;
        vpp.SCI_number = number.SceneObject;
        // No picture is put on the mark here; vpp receives the whole set along with the AGE
        // object.
        vpp.AGEImgArr = AgeRatingPictures.Create();
        view.SceneObject.SetActive(false);
    }
}
