namespace Parkline.Game.Audio;

/// <summary>
/// The game's one audio manager: background music and indexed button sounds on two long-lived
/// sources, every other sound on a temporary object of its own, and the stored music and sound
/// volumes. It lives on an object of the first scene and survives scene loads; a later copy
/// destroys its own object.
/// </summary>
public sealed partial class BKMusic : Component
{
    /// <summary>Tag of every temporary sound object.</summary>
    public const string TempSoundsTag = "TempSounds";

    internal const string MusicValueKey = "MusicValue";
    internal const string SoundValueKey = "SoundValue";

    private static BKMusic? instance;

    // Forgotten by every new world (see ProcessWide).
    static BKMusic() => ProcessWide.Register(nameof(BKMusic), Reset);

    /// <summary>The music clip that <see cref="PlayBackgroundMusic"/> plays.</summary>
    public AudioClip? bgmClip;

    /// <summary>Button sounds addressed by index.</summary>
    public List<AudioClip?> BtnClips = [];

    /// <summary>Names of voice clips, loaded from "Sounds/" + name.</summary>
    public string[]? talkVoiceRes;

    /// <summary>When true a voice line does not chain to the next one.</summary>
    public bool isStopVoice;

    /// <summary>Every temporary sound object made so far, in creation order; destroyed ones stay until a volume operation prunes them.</summary>
    public List<SceneObject> soundObjects = [];

    /// <summary>The live manager, or null before its object has been created.</summary>
    public static BKMusic? Instance => instance.IsAlive() ? instance : null;

    /// <summary>Volume (0 to 1) of the button source and of every sound that does not loop.</summary>
    public float SoundValue { get; set; } = 1f;

    /// <summary>Volume (0 to 1) of the music and, after a volume refresh, of looping sounds.</summary>
    public float MusicValue { get; set; } = 1f;

    /// <summary>The music source: looping, flat.</summary>
    public AudioSource? _bgmSource { get; private set; }

    /// <summary>The source of the indexed button sounds: not looping, flat.</summary>
    public AudioSource? _btnSource { get; private set; }

    /// <summary>Creates the manager's object in the current scene.</summary>
    public static BKMusic CreateObject(World world) => world.CreateObject("BKMusic").AddComponent<BKMusic>();

    /// <summary>Forgets the manager (a new world in tests).</summary>
    public static void Reset() => instance = null;

    protected override void OnCreated()
    {
        if (instance.IsAlive() && instance != this && instance!.World == World)
        {
            World.Destroy(SceneObject);
            return;
        }

        instance = this;
        World.KeepAcrossLoads(SceneObject);
        _bgmSource = AddComponent<AudioSource>();
        _bgmSource.Loop = true;
        _bgmSource.PlayOnEnable = false;
        _bgmSource.SpatialBlend = 0f;
        _btnSource = AddComponent<AudioSource>();
        _btnSource.PlayOnEnable = false;
        _btnSource.SpatialBlend = 0f;
        ReadStoredVolumes();
        _bgmSource.Volume = MusicValue;
        _btnSource.Volume = SoundValue;
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Loads <paramref name="res"/> as the music clip and plays it; a missing clip keeps the current music.</summary>
    public void PlayMusic(string res)
    {
        Log.Info("播放音乐");
        bgmClip = World.Resources.Load<AudioClip>(res);
        if (bgmClip is null)
        {
            Log.Error("无法加载音乐资源: " + res);
            return;
        }

        PlayBackgroundMusic();
    }

    /// <summary>(Re)starts <see cref="bgmClip"/> on the music source.</summary>
    public void PlayBackgroundMusic()
    {
        if (bgmClip is null || _bgmSource is null)
        {
            Log.Warning("无法播放背景音乐：没有设置bgmClip");
            return;
        }

        _bgmSource.Clip = bgmClip;
        _bgmSource.Volume = MusicValue;
        _bgmSource.Mute = false;
        _bgmSource.Play();
        Log.Info("播放背景音乐: " + bgmClip.Name);
    }

    /// <summary>Plays a button sound by index on the button source, cutting off the one before.</summary>
    public void PlaySound(int num)
    {
        var clip = num >= 0 && num < BtnClips.Count ? BtnClips[num] : null;
        if (clip is null || _btnSource is null)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "按钮音效索引无效或未设置: {0}", num));
            return;
        }

        _btnSource.Clip = clip;
        _btnSource.Volume = SoundValue;
        _btnSource.Play();
        Log.Info("播放按钮音效: " + clip.Name);
    }

    private void ReadStoredVolumes()
    {
        var store = World.Store;
        MusicValue = store.HasKey(MusicValueKey) ? Volume(store.GetFloat(MusicValueKey, 1f)) : 1f;
        SoundValue = store.HasKey(SoundValueKey) ? Volume(store.GetFloat(SoundValueKey, 1f)) : 1f;
    }

    // A hand-edited store may hold anything; a volume is always 0 to 1.
    private static float Volume(float value) => float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
}
