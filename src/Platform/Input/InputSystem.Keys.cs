namespace Parkline.Platform.Input;

public sealed partial class InputSystem
{
    private readonly bool[] keysHeld = new bool[InputSnapshot.KeyCount];
    private readonly bool[] keysWereHeld = new bool[InputSnapshot.KeyCount];
    private readonly bool[] injectedKeys = new bool[InputSnapshot.KeyCount];

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => Valid(key) && keysHeld[(int)key];

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => Valid(key) && keysHeld[(int)key] && !keysWereHeld[(int)key];

    /// <summary>True in the frame the key was released.</summary>
    public bool GetKeyUp(Key key) => Valid(key) && !keysHeld[(int)key] && keysWereHeld[(int)key];

    /// <summary>Either shift key held.</summary>
    public bool Shift => GetKey(Key.LeftShift) || GetKey(Key.RightShift);

    /// <summary>Either control key held.</summary>
    public bool Control => GetKey(Key.LeftControl) || GetKey(Key.RightControl);

    /// <summary>Either alt key held.</summary>
    public bool Alt => GetKey(Key.LeftAlt) || GetKey(Key.RightAlt);

    private static bool Valid(Key key) => key != Key.None && (uint)key < InputSnapshot.KeyCount;

    private void UpdateKeys()
    {
        Array.Copy(keysHeld, keysWereHeld, keysHeld.Length);
        for (var i = 1; i < keysHeld.Length; i++)
            keysHeld[i] = snapshot.IsKeyHeld((Key)i) || injectedKeys[i];
    }
}
