namespace Parkline.Platform.Physics;

/// <summary>Names of the 32 object layers, for building ray-cast masks by name.</summary>
public sealed class LayerNames
{
    /// <summary>The layer that ordinary ray casts skip.</summary>
    public const int IgnoreRaycast = 2;

    private readonly string[] names = new string[32];

    internal LayerNames()
    {
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
    }

    /// <summary>Gives <paramref name="layer"/> (0 to 31) a name; an out-of-range layer is ignored.</summary>
    public void Define(int layer, string name)
    {
        if (layer is >= 0 and < 32)
            names[layer] = name;
    }

    /// <summary>The layer with this name, or −1.</summary>
    public int NameToLayer(string name) => Array.IndexOf(names, name);

    /// <summary>The name of a layer, or an empty text when it has none.</summary>
    public string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] ?? "" : "";

    /// <summary>A mask with the bits of the named layers; unknown names add nothing. The names are passed without an array, so a cast every frame allocates nothing.</summary>
    public int GetMask(params ReadOnlySpan<string> layerNames)
    {
        var mask = 0;
        foreach (var n in layerNames)
        {
            var layer = NameToLayer(n);
            if (layer >= 0)
                mask |= 1 << layer;
        }

        return mask;
    }
}
