using Parkline.Platform.Resources;

namespace Parkline.Game.Bridge;

/// <summary>Holds a reference to the privacy view's template; no behaviour of its own.</summary>
public sealed class VPPLoad : Component
{
    public Template? template;
}
