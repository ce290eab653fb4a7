/*
 * Turns touch messages from the page into entries of a touch table. Each text overload goes
 * through ParseTouchData, which calls the numeric overload of the same name once all four fields
 * pass. A start finds or creates the entry, while move, end and cancel share Continue and need an
 * existing one. End and cancel only set the phase; they do not remove the entry. Nothing is
 * counted or applied unless _isWebGLPlatform is set.
 */
namespace Parkline.Game.Input.Web;

/// <summary>
/// The page's four messages. Each text is "identifier,clientX,clientY,timeStamp" with no spaces;
/// the position is used unchanged as the screen position. A malformed text is logged and dropped.
/// </summary>
public sealed partial class VTWebGLTouchInputOverride
{
    private delegate void TouchHandler(int identifier, float clientX, float clientY, long timeStamp);

    /// <summary>
    /// TouchHandler takes four values, so the name passed here binds to the numeric overload and
    /// the method does not call itself.
    /// </summary>
    public void OnWebGLTouchStart(string data) => ParseTouchData(data, OnWebGLTouchStart);

    public void OnWebGLTouchMove(string data) => ParseTouchData(data, OnWebGLTouchMove);

    public void OnWebGLTouchEnd(string data) => ParseTouchData(data, OnWebGLTouchEnd);

    public void OnWebGLTouchCancel(string data) => ParseTouchData(data, OnWebGLTouchCancel);

    public void OnWebGLTouchStart(int identifier, float clientX, float clientY, long timeStamp)
    {
        if (!_isWebGLPlatform)
            return;
        _touchStartCount++;
        var p = new Vector2(clientX, clientY);
        var entry = FindOrCreateTouchData(identifier);
        entry.touch.phase = TouchPhase.Began;
        // Among these messages only a start writes rawPosition, so later moves leave it at the
        // point where the touch began.
        entry.touch.position = entry.touch.rawPosition = p;
        entry.touch.deltaPosition = Vector2.Zero;
        Stamp(entry, p);
        Log.Info(Format("Touch start: id={0}, x={1}, y={2}", identifier, clientX, clientY));
    }

    public void OnWebGLTouchMove(int identifier, float clientX, float clientY, long timeStamp) =>
        Continue(ref _touchMoveCount, identifier, new Vector2(clientX, clientY), TouchPhase.Moved, "move");

    public void OnWebGLTouchEnd(int identifier, float clientX, float clientY, long timeStamp) =>
        Continue(ref _touchEndCount, identifier, new Vector2(clientX, clientY), TouchPhase.Ended, "end");

    public void OnWebGLTouchCancel(int identifier, float clientX, float clientY, long timeStamp) =>
        Continue(ref _touchCancelCount, identifier, new Vector2(clientX, clientY), TouchPhase.Cancelled, "cancel");

    /// <summary>A move, end or cancel: counted always, applied only to a touch that started.</summary>
    private void Continue(ref int counter, int identifier, Vector2 p, TouchPhase phase, string message)
    {
        if (!_isWebGLPlatform)
            return;
        counter++;
        var entry = FindTouchData(identifier);
        if (entry is null)
        {
            Log.Warning(Format("Touch {0} received for unknown identifier: {1}", message, identifier));
            return;
        }

        // Must be worked out before Stamp overwrites lastPosition: a move from (100, 50) to (130,
        // 45) gives (30, −5).
        entry.touch.deltaPosition = p - entry.lastPosition;
        entry.touch.position = p;
        entry.touch.phase = phase;
        Stamp(entry, p);
        Log.Info(Format("Touch {0}: id={1}, x={2}, y={3}", message, identifier, p.X, p.Y));
    }

    private void Stamp(TouchData entry, Vector2 p)
    {
        entry.lastPosition = p;
        // The time comes from Now(); the page's timeStamp must parse but is not stored.
        entry.lastUpdateTime = Now();
        entry.messageFrame = Clock.FrameCount;
    }

    /// <summary>
    /// Splits the text at its commas and hands the four numbers to <paramref name="callback"/>.
    /// Positions must be finite numbers: a page that sends "NaN" or "Infinity" is refused like any other bad number.
    /// </summary>
    private void ParseTouchData(string? dataStr, TouchHandler callback)
    {
        if (!_isWebGLPlatform)
            return;
        // Null is treated as empty text, which splits into one part and so fails the length check.
        var parts = (dataStr ?? "").Split(',');
        if (parts.Length != 4)
        {
            Log.Error(Format("Invalid touch data format: {0} (length: {1})", dataStr ?? "", parts.Length));
            return;
        }

        var c = CultureInfo.InvariantCulture;
        // The checks run in order and the first failure logs a single error without reaching the
        // callback. "3,120.5,48,1700" gives id 3, position (120.5, 48) and stamp 1700. The
        // invariant culture keeps the point as decimal sign whatever the device's language.
        if (!int.TryParse(parts[0], NumberStyles.Integer, c, out var id))
            Refuse("identifier '" + parts[0] + "' is not a whole number");
        else if (!TryPosition(parts[1], out var x) || !TryPosition(parts[2], out var y))
            Refuse("position '" + parts[1] + "," + parts[2] + "' is not a pair of finite decimal numbers");
        else if (!long.TryParse(parts[3], NumberStyles.Integer, c, out var stamp))
            Refuse("time stamp '" + parts[3] + "' is not a whole number");
        else
            callback(id, x, y, stamp);
    }

    /// <summary>
    /// Exponent forms are accepted, so "1.5e2" gives 150, while "1e40" is too large for a float and
    /// is refused.
    /// </summary>
    private static bool TryPosition(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private void Refuse(string reason) => Log.Error("Error parsing touch data: " + reason);
}
