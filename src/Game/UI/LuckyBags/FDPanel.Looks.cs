namespace Parkline.Game.UI;

public sealed partial class FDPanel
{
    /// <summary>For each look: the instruction line and the tap button's caption, in Chinese and English.</summary>
    public static readonly ((string Ch, string En) Context, (string Ch, string En) Caption)[] Looks =
    [
        (("连续点击助力打开福袋!", "Quick click to help open the lucky bag!"), ("打开福袋", "OPEN")),
        (("连续点击助力打开礼盒!", "Quickly click to help open the treasure chest!"), ("打开礼盒", "OPEN")),
        (("连续点击给气球充气领取道具!", "Quickly inflate the balloon to get items!"), ("充 气", "OPEN")),
        (("连续点击摇一摇抽取神秘道具!", "Quickly click to get items!"), ("摇一摇", "OPEN")),
    ];
}
