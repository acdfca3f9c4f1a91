/*
 * Fills the game's registries in one call: data tables, UI templates, sounds, art, and combat,
 * unit and placement content, then the launch, menu and play scenes. Each scene is a SceneBuilder
 * chain that takes its build steps as method references and ends in Register. The class keeps no
 * state, so a repeated call runs the same steps again in the same order.
 */
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Grid;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Battlefield.River;
using Sanguo.Game.Battlefield.Targeting;
using Sanguo.Game.Characters.Combat;
using Sanguo.Game.Content.Audio;
using Sanguo.Game.Content.Combat;
using Sanguo.Game.Content.Scenes;
using Sanguo.Game.Content.UI;
using Sanguo.Game.Data;

namespace Sanguo.Game.Content;

/// <summary>Registers every scene and template of the game; each subsystem adds its content with one line.</summary>
public static class ContentRegistry
{
    /// <summary>Registers (or re-registers) all content.</summary>
    public static void RegisterAll()
    {
        DataTables.Register();
        UiTemplates.Register();
        SoundCatalog.RegisterResources();
        Art.ArtContent.Register();
        CombatTemplates.Register();
        Units.UnitTemplates.Register();
        PlacementContent.Register();
        new SceneBuilder(LaunchScene.Name).With(LaunchScene.BuildSplash).Register();
        new SceneBuilder(MenuScene.Name).With(MenuScene.BuildStage).Register();
        // The play scene is made of steps supplied by separate subsystems, handed over in this
        // order with the board first. A new part joins through another With placed before the
        // closing Register.
        new SceneBuilder(PlayScene.Name)
            .With(PlayScene.BuildBoard)
            .With(BattlefieldSurroundings.AddToScene)
            .With(BattlefieldScenery.AddToScene)
            .With(GridBoardView.AddToScene)
            .With(GridMapView.AddToScene)
            .With(AttackPointUnifiedManager.AddToScene)
            .With(RiverObject.AddToScene)
            .With(BattleCamera.AddToScene)
            .With(CombatObjectsKeeper.AddToScene)
            .With(PlacementBoard.AddToScene)
            .With(WeatherEffects.AddToScene)
            .With(BattleRoot.AddToScene)
            .With(BattleStage.AddToScene)
            .With(UI.Play.TesterOverlay.AddToScene)
            .With(UI.Play.PlaySceneServices.AddToScene)
            .With(UI.Campaign.CampaignContent.AddToPlayScene)
            .Register();
    }
}
