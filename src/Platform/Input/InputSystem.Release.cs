namespace Parkline.Platform.Input;

public sealed partial class InputSystem
{
    private readonly bool[] keysSuppressed = new bool[InputSnapshot.KeyCount];
    private readonly bool[] buttonsSuppressed = new bool[InputSnapshot.ButtonCount];
    private readonly List<int> fingersSuppressed = [];
    private bool releasing;
    private bool cancelTouches;

    /// <summary>
    /// Lets go of everything held, as every scene load does: from the next frame injected keys,
    /// fingers and controller input are forgotten, fingers end cancelled (nothing under them is
    /// clicked), and what the device still holds counts as up until it is let go and pressed again.
    /// Safe to call from any thread.
    /// </summary>
    public void ReleaseHeld() => pendingInjections.Enqueue(new Injection(InjectionKind.Release, 0, System.Numerics.Vector2.Zero, Key.None, false));

    private void BeginRelease()
    {
        ReleaseInjected();
        releasing = true;
    }

    /// <summary>Hides from this frame what the device held when a release was asked for, until each is let go.</summary>
    private void SuppressHeld()
    {
        cancelTouches = releasing || losingFocus;
        if (releasing)
        {
            for (var i = 1; i < keysSuppressed.Length; i++)
                keysSuppressed[i] = snapshot.IsKeyHeld((Key)i);
            for (var b = 0; b < buttonsSuppressed.Length; b++)
                buttonsSuppressed[b] = snapshot.IsButtonHeld((PointerButton)b);
            fingersSuppressed.Clear();
            foreach (var c in snapshot.Contacts)
                fingersSuppressed.Add(c.FingerId);
            releasing = false;
        }

        for (var i = 1; i < keysSuppressed.Length; i++)
        {
            keysSuppressed[i] &= snapshot.IsKeyHeld((Key)i);
            if (keysSuppressed[i])
                snapshot.SetKey((Key)i, false);
        }

        for (var b = 0; b < buttonsSuppressed.Length; b++)
        {
            buttonsSuppressed[b] &= snapshot.IsButtonHeld((PointerButton)b);
            if (buttonsSuppressed[b])
                snapshot.SetButton((PointerButton)b, false);
        }

        if (fingersSuppressed.Count > 0)
        {
            fingersSuppressed.RemoveAll(id => !snapshot.Contacts.Exists(c => c.FingerId == id));
            snapshot.Contacts.RemoveAll(c => fingersSuppressed.Contains(c.FingerId));
        }
    }
}
