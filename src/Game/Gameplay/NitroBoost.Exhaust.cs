/*
 * Drives the emitters on the direct children of nitroGroup: continuous emission is switched off on
 * the first frame, and Boost then emits particles by hand.
 */
using Parkline.Platform.Particles;

namespace Parkline.Game.Gameplay;

public sealed partial class NitroBoost
{
    private void SetEmission(bool on)
    {
        ForEachEmitter(e => e.Emitting = on);
    }

    /// <summary>
    /// Runs once per boosting physics step, so the step rate sets how dense the exhaust is.
    /// </summary>
    private void EmitOne()
    {
        if (!nitroGroup.IsAlive())
            return;
        var children = nitroGroup!.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].SceneObject.GetComponent<ParticleEmitter>()?.Emit(1);
    }

    private void ForEachEmitter(Action<ParticleEmitter> action)
    {
        if (!nitroGroup.IsAlive())
            return;
        foreach (var child in nitroGroup!.Transform.Children)
        {
            if (child.SceneObject.GetComponent<ParticleEmitter>() is { } e)
                action(e);
        }
    }
}
