using Parkline.Game.Input;
using Parkline.Platform.Animation;
using Parkline.Platform.Scheduling;

namespace Parkline.Game.Gameplay.OnFoot;

/// <summary>
/// Walks the character with its capsule mover, relative to the camera rig, under the move joystick
/// (and the desktop's keys): one displacement per physics step, following slopes, falling under
/// gravity and jumping along <see cref="JumpCurve"/>.
/// </summary>
public sealed partial class RunPlayerController : Component
{
    /// <summary>The live controller.</summary>
    public static RunPlayerController? instance;

    /// <summary>Suspends all movement of every runner controller while set (see <see cref="MoveTo"/>).</summary>
    public static bool DontMove;

    // Forgotten by every new world (see ProcessWide).
    static RunPlayerController() => ProcessWide.Register(nameof(RunPlayerController), () =>
        {
            instance = null;
            DontMove = false;
        });

    public CapsuleMover? _cha;

    /// <summary>Receives the bool "Jump".</summary>
    public Animator? anim;

    /// <summary>The skins; only the first is used.</summary>
    public SceneObject[] _players = [];

    public int currentPlayerId;

    public Vector3 MoveDirector;

    public Vector3 MoveMent;

    public Vector3 _moveMent;

    public float MoveSpeed = 5f;

    public float Gravity = 9.8f;

    public bool PlayerOnTheGrounded;

    /// <summary>The camera rig's root: the parent of the main camera's parent.</summary>
    public Transform? _cam;

    public float CenterHeight;

    /// <summary>The joystick on the object tagged "MoveBar".</summary>
    public JoystickWebGL? moveJoystick;

    /// <summary>Vertical speed in units per second, up positive.</summary>
    public float FullSpeed;

    public Ray _ray;

    public RayHit _hit;

    public bool CharInJump;

    /// <summary>Vertical speed over the normalised jump time 0 to 1, scaled by <see cref="JumpHeigh"/>.</summary>
    public Curve JumpCurve = new((0f, 1f), (1f, -1f));

    public float JumpHeigh = 5f;

    public float JumpTime = 5f;

    /// <summary>Normalised jump time.</summary>
    public float Timer;

    /// <summary>The desktop's walk direction, added to the joystick's; none without keys.</summary>
    public OnFootIntent? intent;

    protected override void OnCreated() => instance = this;

    protected override void OnFirstFrame()
    {
        moveJoystick = World.FindWithTag("MoveBar")?.GetComponent<JoystickWebGL>();
        _cha = GetComponent<CapsuleMover>();
        _cam = World.Cameras.Main?.Transform.Parent?.Parent;
        CenterHeight = (_cha?.Height ?? 0f) * 0.5f;
        DontMove = false;
        InitPlayerSkin();
    }

    protected override void OnFrame()
    {
        if (intent is { Jump: true })
            ButtonJump();
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    public void InitPlayerSkin()
    {
        currentPlayerId = 0;
        anim = _players.Length > 0 ? _players[0].GetComponent<Animator>() : null;
        foreach (var skin in _players)
            skin.SetActive(false);
        if (currentPlayerId < _players.Length)
            _players[currentPlayerId].SetActive(true);
    }

    /// <summary>For the jump button: starts a jump from the ground.</summary>
    public void ButtonJump()
    {
        Log.Info("跳跃");
        if (!PlayerOnTheGrounded)
        {
            Log.Info("在空中，不能跳跃");
            return;
        }

        if (CharInJump)
        {
            Log.Info("在跳跃中，不能多段跳");
            return;
        }

        Timer = 0f;
        CharInJump = true;
        Audio.BKMusic.Instance?.PlaySound("Sounds/jump");
    }

    /// <summary>Places the character at <paramref name="target"/>, holding every movement for 0.1 s before and after.</summary>
    public IEnumerator<object?> MoveTo(Vector3 target)
    {
        DontMove = true;
        yield return Wait.Seconds(0.1f);
        Transform.Position = target;
        yield return Wait.Seconds(0.1f);
        DontMove = false;
    }

    protected override void OnFixedStep()
    {
        if (DontMove || _cha is null)
            return;
        var dt = Clock.FixedDeltaTime;
        MoveDirector = ClampLength(StickDirection(), 1f);
        MoveMent = new Vector3(MoveDirector.X * MoveSpeed, MoveMent.Y, MoveDirector.Z * MoveSpeed) * dt;
        SlopeWork();
        MoveMent.Y += FullSpeed * dt;
        if (MoveDirector != Vector3.Zero)
        {
            var look = EulerMath.LookRotation(MoveDirector, Vector3.UnitY);
            Transform.Rotation = Quaternion.Normalize(Quaternion.Slerp(Transform.Rotation, look, 10f * dt));
        }

        _moveMent = MoveMent;
        _cha.Move(MoveMent);
        MoveDirector = Vector3.Zero;
        MoveMent = Vector3.Zero;
    }

    /// <summary>The rig's forward and right, weighted by the joystick's axes and the keys.</summary>
    private Vector3 StickDirection()
    {
        var axes = new Vector2(moveJoystick?.Horizontal ?? 0f, moveJoystick?.Vertical ?? 0f) + (intent?.Move ?? Vector2.Zero);
        var rig = _cam ?? Transform;
        return (rig.Forward * axes.Y) + (rig.Right * axes.X);
    }

    private static Vector3 ClampLength(Vector3 v, float max)
    {
        var length = v.Length();
        return length > max ? v * (max / length) : v;
    }
}
