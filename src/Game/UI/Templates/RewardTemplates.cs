namespace Parkline.Game.UI.Templates;

/// <summary>Registers the reward screens' templates: sign-in, wheel and odds, nine-grid and truck lottery, the bonus events.</summary>
internal static class RewardTemplates
{
    public static void Register(World world)
    {
        UiTemplates.Register(world, nameof(SignPanel), SignPanelTemplate.Build);
        UiTemplates.Register(world, nameof(TurnPanel), TurnPanelTemplate.Build);
        UiTemplates.Register(world, nameof(ProbabilityPanel), ProbabilityPanelTemplate.Build);
        UiTemplates.Register(world, nameof(GirdPanel), GirdPanelTemplate.Build);
        UiTemplates.Register(world, nameof(DrawPanel), DrawPanelTemplate.Build);
        LuckyBagTemplates.Register(world);
    }
}
