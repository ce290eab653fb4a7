using Parkline.Game.Gameplay.Levels;
using Parkline.Game.Input;
using Parkline.Game.Profile;

namespace Parkline.Game.Gameplay.OnFoot;

/// <summary>
/// The bonus level's scene: a course over the sea running along +Z (a start field, a ramp up to a
/// deck, a drop back down and a ledge to jump onto), two finish zones in turn (on the deck, then
/// on the ledge), the sea below as the fail zone, and a training dummy on the "Enemys" layer
/// circling a post beside the start. The controller holds ten empty levels and the bonus level as
/// level 11, so it runs the countdown and the result panels exactly as for the numbered levels.
/// </summary>
public static partial class BonusCourse
{
    public const int EnemyLayer = 9;
    public const int Minutes = 1;
    public const int Seconds = 0;

    public static BonusScene Build(World world, ILevelScreens screens, FigureLook? look = null)
    {
        BrawnManager.Instance.tempLevelId = BonusLevel.Number;
        world.Physics.Layers.Define(EnemyLayer, "Enemys");
        using (world.Lifecycle.Batch())
        {
            var root = world.CreateObject("BonusLevel");
            root.SetActive(false);
            BuildGround(world, root.Transform);
            var finishes = new[]
            {
                Finish(world, root.Transform, "Finish1", new Vector3(0f, DeckTop, 28f)),
                Finish(world, root.Transform, "Finish2", new Vector3(0f, LedgeTop, 45f)),
            };
            var dummy = BuildDummy(world, root.Transform, new Vector3(-3f, 0f, 8f));
            var keys = world.CreateObject("OnFootKeys").AddComponent<OnFootKeys>();
            var player = OnFootRig.Character(world, null, new Vector3(0f, 0f, -2f), look ?? FigureLook.Current(), keys.Intent);
            player.SceneObject.AddComponent<PlayerAutoshoot>();
            var rig = OnFootRig.Camera(world, player.Transform, keys.Intent);
            var controller = BuildController(world, root, finishes, player.SceneObject, screens);
            return new BonusScene(controller, player, rig, dummy, root);
        }
    }

    private static PK_GameController BuildController(World world, SceneObject root, SceneObject[] finishes, SceneObject player, ILevelScreens screens)
    {
        var levels = new Level_Data[BonusLevel.Number];
        for (var i = 0; i < levels.Length - 1; i++)
            levels[i] = new Level_Data();
        levels[^1] = new Level_Data
        {
            LevelObject = root,
            isTimeBased = true,
            Minutes = Minutes,
            Seconds = Seconds,
            Objectives =
            [
                new Objectives_Info { FinishPoint = finishes[0], Instruction = "Run up the ramp to the deck", InstructionChinese = "跑上坡道，登上平台" },
                new Objectives_Info { FinishPoint = finishes[1], Instruction = "Jump onto the high ledge", InstructionChinese = "跳上高台" },
            ],
        };
        var host = world.CreateObject("GameController");
        host.Tag = "GameController";
        return host.AddComponent(new PK_GameController
        {
            Levels = levels,
            GameWinDelay = LevelBuilder.GameWinDelay,
            GameLooseDelay = LevelBuilder.GameLooseDelay,
            PlayerMain = player,
            Screens = screens,
        });
    }

    private static SceneObject Finish(World world, Transform parent, string name, Vector3 position)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.Position = position;
        obj.AddComponent(new BoxCollider { Size = new Vector3(4f, 2.5f, 3f), Center = new Vector3(0f, 1.25f, 0f), IsTrigger = true });
        obj.AddComponent<PK_Finish>();
        Looks.FinishRing(obj, 1.5f);
        return obj;
    }

    /// <summary>A red dummy that walks round a post; the crosshair finds it, nothing else does anything with it.</summary>
    private static SceneObject BuildDummy(World world, Transform parent, Vector3 post)
    {
        var centre = world.CreateObject("DummyPost", parent);
        centre.Transform.Position = post;
        Block(centre, "Look", new Vector3(0.2f, 0.6f, 0.2f), new Vector3(0f, 0.3f, 0f), Wood);
        var dummy = world.CreateObject("Dummy", parent);
        dummy.Layer = EnemyLayer;
        dummy.Transform.Position = post + new Vector3(1.5f, 0f, 0f);
        dummy.AddComponent(new CapsuleCollider { Height = 1.8f, Radius = 0.35f, Center = new Vector3(0f, 0.9f, 0f) });
        Block(dummy, "Body", new Vector3(0.55f, 1.1f, 0.4f), new Vector3(0f, 0.95f, 0f), Target);
        Block(dummy, "Head", new Vector3(0.36f, 0.36f, 0.36f), new Vector3(0f, 1.68f, 0f), Target, Platform.Shapes.ShapeKind.Sphere);
        Block(dummy, "Ring", new Vector3(0.3f, 0.3f, 0.05f), new Vector3(0f, 1.05f, 0.21f), Bullseye, Platform.Shapes.ShapeKind.Cylinder);
        dummy.AddComponent(new TargetRotate { target = centre.Transform, orbitDistance = 1.5f, orbitSpeed = 40f, faceTarget = false });
        return dummy;
    }
}

/// <summary>What <see cref="BonusCourse.Build"/> put into the world.</summary>
public sealed record BonusScene(PK_GameController Controller, RunPlayerController Player, CameraHandle Rig, SceneObject Dummy, SceneObject LevelObject);
