namespace Parkline.Game.Bridge;

/// <summary>Shows the Chinese or English string on its object's text, by the language at the time it is enabled.</summary>
public sealed class BilingualText : Component
{
    public string ch = "";
    public string en = "";

    protected override void OnEnabled()
    {
        if (GetComponent<Text>() is { } text)
            text.Content = AdShow.AdFanYi(ch, en);
    }
}
