using Parkline.Platform.Input;

namespace Parkline.Platform.UI;

/// <summary>
/// A replacement for the input the UI router reads (a web page's own touch table). While one is set
/// on <see cref="UiSystem.TouchSource"/>, the router takes its touches from it and ignores the pointer.
/// </summary>
public interface ITouchSource
{
    int TouchCount { get; }

    /// <summary>The touch at <paramref name="index"/>, 0 to <see cref="TouchCount"/> − 1.</summary>
    Touch GetTouch(int index);
}
