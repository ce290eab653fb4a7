/*
 * Handles the requests that show a UI panel by name and set the simulated wall clock. Each refuses
 * bad input with an AutomationError before acting, and on success adds its fields to the response
 * object already open in json.
 */
using System.Globalization;
using Parkline.Game.UI;
using Parkline.Platform.Time;

namespace Parkline.Automation;

// Requests that reach into the game itself: panels by class name and the wall clock.
public sealed partial class AutomationDriver
{
    /// <summary>
    /// None of these carries an offset. A date alone means midnight, so "2027-01-03" sets 00:00
    /// that day.
    /// </summary>
    private static readonly string[] LocalFormats = ["yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd"];

    private void PanelShow(AutomationRequest r)
    {
        var name = r.String("name");
        if (!UIManager.HasPanel(world, name))
            throw new AutomationError("no panel named '" + name + "'; panels: " + string.Join(", ", UIManager.PanelNames(world)));
        // The static UIManager.Instance takes no world, so this one is made current first.
        world.MakeCurrent();
        if (UIManager.Instance.ShowPanel(name) is null)
            throw new AutomationError("panel '" + name + "' could not be built (see the log)");
        json.WriteString("name", name);
    }

    private void ClockSet(AutomationRequest r)
    {
        var text = r.String("local");
        if (world.Clock.Source is not SimulatedClockSource clock)
            throw new AutomationError("the clock can be set only on the simulated clock");
        if (!DateTime.TryParseExact(text, LocalFormats, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var local))
            throw new AutomationError("local must be a local date and time such as 2027-01-03T10:00:00");
        clock.SetLocalNow(DateTime.SpecifyKind(local, DateTimeKind.Local));
        // Read back from the clock, not echoed from the request.
        json.WriteString("local", world.Clock.LocalNow.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture));
    }
}
