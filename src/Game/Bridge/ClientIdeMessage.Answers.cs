/*
 * Turns the host's answers into calls of the callbacks that requests left waiting. Single slots,
 * such as the one callMsg and callFail share, are emptied through AnswerOnce; callBool, callImgArr
 * and callRpkAdInfo take the oldest entry of a queue. An answer does not say which request it
 * belongs to, so queued answers must arrive in the order of the requests. Receive calls the host
 * handlers by name and logs what they throw.
 */
namespace Parkline.Game.Bridge;

public sealed partial class ClientIdeMessage
{
    private const string ImageSeparator = "_VTL_";

    public void callMsg(string msg)
    {
        Log.Info("接收成功");
        // An empty text leaves the callback parked, so a later callMsg or callFail can still
        // answer it.
        if (msg != "")
            AnswerOnce(ref Action, true);
    }

    public void callFail(string msg)
    {
        Log.Info("err：" + LogText.Clip(msg));
        AnswerOnce(ref Action, false);
    }

    public void callBool(string msg)
    {
        if (ActionBool.Count == 0)
        {
            Log.Error("callBool 没有等待的请求, 已丢弃");
            return;
        }

        // Only the exact text "true" counts as true; "True" gives false. A null entry still uses
        // up its place in the queue.
        ActionBool.Dequeue()?.Invoke(msg == "true");
    }

    public void callYSVal(string msg)
    {
        if (msg == "")
            Log.Info("没有接收到参数");
        AnswerOnce(ref ActionString, msg);
    }

    public void callImgArr(string imgStr)
    {
        // "2_VTL_" splits into "2" and "", which selects the second default picture, fallback[1].
        // Base64 has no underscore, so valid picture data cannot contain the separator.
        var pieces = imgStr.Split(ImageSeparator);
        if (pieces.Length < 2)
        {
            Log.Error("callImgArr 缺少分隔符, 已丢弃");
            return;
        }

        // NumberStyles.None accepts digits alone, so "-1" and " 1" are dropped here.
        if (!int.TryParse(pieces[0], NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            Log.Error("callImgArr 序号不是数字, 已丢弃: " + LogText.Clip(pieces[0]));
            return;
        }

        if (ActionIMG.Count == 0)
        {
            Log.Error("callImgArr 没有等待的请求, 已丢弃");
            return;
        }

        // From here on, the request leaves the queue only once there is something to hand over; a
        // dropped answer leaves it waiting for the next one.
        var data = pieces[1];
        if (data != "")
        {
            if (!TryConvertFromBase64(data, out var picture))
            {
                Log.Error("callImgArr 图片数据不是 Base64, 已丢弃");
                return;
            }

            // The picture is null when the text is Base64 but cannot be decoded as an image, so
            // callbacks must accept null.
            ActionIMG.Dequeue()?.Invoke(picture);
            return;
        }

        // Without a live operation component this throws before the dequeue, so the request stays
        // queued.
        var fallback = RequireOperation("callImgArr").customizeImgArr;
        if (index < 1 || index > fallback.Count)
        {
            Log.Error("callImgArr 序号超出默认图片范围, 已丢弃: " + index.ToString(CultureInfo.InvariantCulture));
            return;
        }

        ActionIMG.Dequeue()?.Invoke(fallback[index - 1]);
        Log.Info("没有自定义图片使用默认参数");
    }

    public void callRpkAdInfo(string info)
    {
        if (info == "")
        {
            Log.Info("未获取到参数");
            return;
        }

        if (!RpkADInfoReader.TryRead(info, out var record, out var error))
        {
            Log.Error("callRpkAdInfo 参数解析失败, 已丢弃: " + LogText.Clip(error));
            return;
        }

        if (ActionRpkAd.Count == 0)
        {
            Log.Error("callRpkAdInfo 没有等待的请求, 已丢弃");
            return;
        }

        ActionRpkAd.Dequeue()?.Invoke(record);
    }

    /// <summary>Hands a list of content paths to the parked path callback (game side; no host message reaches it).</summary>
    public void callAbPath(List<string> paths) => AnswerOnce(ref ActionAb, paths);

    /// <summary>Notes a window size change (game side).</summary>
    public void OnScreenResize(int width, int height) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Window resized to: {0}x{1}", width, height));

    private VOperateFunction RequireOperation(string message)
    {
        if (Operation.IsAlive())
            return Operation!;
        throw new InvalidOperationException(message + ": 运营组件不存在");
    }

    // A parked callback answers once: it is cleared before it runs, so it may park the next one.
    private static void AnswerOnce<T>(ref Action<T>? parked, T value)
    {
        var callback = parked;
        parked = null;
        callback?.Invoke(value);
    }
}
