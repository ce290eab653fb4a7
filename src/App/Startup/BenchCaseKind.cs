namespace Parkline.Startup;

/// <summary>The screens a benchmark run can measure.</summary>
public enum BenchCaseKind
{
    /// <summary>The main menu, once its buttons take a click.</summary>
    Menu,

    /// <summary>The level select, opened from the menu.</summary>
    Levels,

    /// <summary>The daily sign-in screen, opened from the menu.</summary>
    Reward,

    /// <summary>A level played by its kept drive.</summary>
    Level,
}
