/*
 * Ties each panel class name to the method that builds its scene object, as the half of
 * UiTemplates.Register that runs after the canvas is registered. UIManager later looks a panel up
 * as "UI/" plus its short class name, so the nameof key has to match the class of the BasePanel
 * component the builder attaches. On a mismatch UIManager.Create logs an error, destroys the new
 * object and returns null.
 */
namespace Parkline.Game.UI.Templates;

public static partial class UiTemplates
{
    static partial void RegisterPanels(World world)
    {
        Register(world, nameof(StartPanel), LoadingTemplates.BuildStart);
        Register(world, nameof(LoadPanel), LoadingTemplates.BuildLoad);
        Register(world, nameof(MainPanel), MainPanelTemplate.Build);
        Register(world, nameof(LevelPanel), LevelPanelTemplate.Build);
        Register(world, nameof(UnlockPanel), OfferTemplates.BuildUnlock);
        Register(world, nameof(ControlsPanel), ControlsPanelTemplate.Build);
        Register(world, nameof(GetCoinsPanel), OfferTemplates.BuildCoins);
        Register(world, nameof(BrawnPanel), OfferTemplates.BuildBrawns);
        Register(world, nameof(PackPanel), OfferTemplates.BuildPack);
        Register(world, nameof(TipsPanel), OfferTemplates.BuildTips);
        // These three calls pass only the world, leaving the choice of names and builders to the
        // template classes themselves.
        RewardTemplates.Register(world);
        SettingPanelTemplate.Register(world);
        DialogTemplates.Register(world);
        Register(world, nameof(ShopPanel), ShopPanelTemplate.Build);
        Register(world, nameof(SkinShopPanel), SkinShopPanelTemplate.Build);
        Register(world, nameof(UnlockSkinShopPanel), UnlockSkinShopPanelTemplate.Build);
        Register(world, nameof(GunShopPanel), GunShopPanelTemplate.Build);
        Register(world, nameof(GaragePanel), GaragePanelTemplate.Build);
    }
}
