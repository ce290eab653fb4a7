namespace Parkline.Platform.Animation;

/// <summary>The type a parameter was last set as.</summary>
public enum ParameterKind
{
    Bool,
    Integer,
    Float,
    Trigger,
}
