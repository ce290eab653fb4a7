using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Profile;

namespace Parkline.Game.Gameplay.Levels;

/// <summary>
/// Builds the level scene's content into a world: the controller (tagged "GameController") with
/// the chosen level's data (read from its file alone), the level's objects in 3D, the player's car "PlayerCar" and
/// the follow camera. The controller starts the level on its first frame.
/// </summary>
public static partial class LevelBuilder
{
    public const float GameWinDelay = 1.5f;
    public const float GameLooseDelay = 1.5f;

    /// <summary>Builds level <paramref name="number"/>; the profile's next level is set to it.</summary>
    public static LevelScene Build(World world, int number, ILevelScreens? screens = null, LevelLoader? loader = null)
    {
        loader ??= new LevelLoader();
        screens ??= new LevelScreens();
        BrawnManager.Instance.tempLevelId = number;
        using (world.Lifecycle.Batch())
        {
            var levels = new Level_Data[LevelLoader.LevelCount];
            LevelFile? file = null;
            SceneObject? levelObject = null;
            // A level is built from its own file alone: the other levels get an empty root each, so
            // that one bad file never stops another level.
            for (var i = 1; i <= levels.Length; i++)
            {
                var root = world.CreateObject("Level" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
                root.SetActive(false);
                if (i != number)
                {
                    levels[i - 1] = new Level_Data { LevelObject = root };
                    continue;
                }

                file = loader.Load(i, world.Log);
                levels[i - 1] = ToLevelData(file, root);
                levelObject = root;
                BuildContent(world, file, levels[i - 1], root);
            }

            file ??= new LevelFile();
            levelObject ??= world.CreateObject("Level" + number);
            var car = BuildCar(world, file, screens);
            var host = world.CreateObject("GameController");
            host.Tag = "GameController";
            var controller = host.AddComponent(new PK_GameController
            {
                Levels = levels,
                GameWinDelay = GameWinDelay,
                GameLooseDelay = GameLooseDelay,
                PlayerMain = car,
                Screens = screens,
            });
            var camera = BuildCamera(world, car);
            return new LevelScene
            {
                Number = number,
                File = file,
                Controller = controller,
                Car = car,
                CarController = car.GetComponent<CarController>()!,
                LevelObject = levelObject,
                Camera = camera,
            };
        }
    }

    private static Level_Data ToLevelData(LevelFile file, SceneObject root) => new()
    {
        LevelObject = root,
        isTimeBased = file.Timed,
        Minutes = file.Minutes,
        Seconds = file.Seconds,
        GiveReward = file.GiveReward,
        RewardLevels = file.Rewards.Select(r => new Reward_Data
        {
            MinTime = r.MinTime,
            MaxTime = r.MaxTime,
            RewardInfo = r.Items.Select(x => new Reward_Info { RewardAmount = x.Amount, RewardType = x.Type == "Other" ? RewardTypes.Other : RewardTypes.Coins }).ToArray(),
        }).ToArray(),
        Objectives = file.Objectives.Select(o => new Objectives_Info { Instruction = o.Instruction, InstructionChinese = o.InstructionZh ?? "" }).ToArray(),
    };

    /// <summary>Places an object on the floor at (x, z), turned by <paramref name="heading"/> degrees.</summary>
    internal static SceneObject Place(World world, string name, Transform parent, float x, float z, float heading, float y = 0f)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(x, y, z);
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);
        return obj;
    }

    internal static BoxCollider AddBox(SceneObject obj, Vector3 size, bool trigger = false, float lift = 0f)
    {
        var box = obj.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0f, lift + (size.Y / 2f), 0f) });
        box.IsTrigger = trigger;
        return box;
    }
}
