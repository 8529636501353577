using System.Text;

namespace Coingrove.Hosting;

/// <summary>The few worst frames of a run by one measure, kept as they come (a short array, no allocation per frame).</summary>
internal sealed class SlowFrames(string title, Func<SlowFrame, double> measure)
{
    private readonly SlowFrame[] _worst = new SlowFrame[8];
    private int _count;

    public void Offer(SlowFrame frame)
    {
        if (_count < _worst.Length) _worst[_count++] = frame;
        else if (measure(frame) > measure(_worst[^1])) _worst[^1] = frame;
        else return;
        // One insertion step keeps them worst first.
        for (var i = _count - 1; i > 0 && measure(_worst[i]) > measure(_worst[i - 1]); i--)
            (_worst[i], _worst[i - 1]) = (_worst[i - 1], _worst[i]);
    }

    public string Summary(double startSeconds)
    {
        var text = new StringBuilder($"{title} after {startSeconds:0} s:");
        for (var i = 0; i < _count; i++) text.Append(i == 0 ? " " : "; ").Append(_worst[i]);
        return text.ToString();
    }
}
