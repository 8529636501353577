using System.Text;

namespace Coingrove.Hosting;

/// <summary>The few slowest frames of a run, kept as they come (a short array, no allocation per frame).</summary>
internal sealed class SlowFrames
{
    private readonly SlowFrame[] _worst = new SlowFrame[8];
    private int _count;

    public void Offer(SlowFrame frame)
    {
        if (_count < _worst.Length) _worst[_count++] = frame;
        else if (frame.Total > _worst[^1].Total) _worst[^1] = frame;
        else return;
        // One insertion step keeps them slowest first.
        for (var i = _count - 1; i > 0 && _worst[i].Total > _worst[i - 1].Total; i--)
            (_worst[i], _worst[i - 1]) = (_worst[i - 1], _worst[i]);
    }

    public string Summary(double startSeconds)
    {
        var text = new StringBuilder($"slowest frames after {startSeconds:0} s:");
        for (var i = 0; i < _count; i++) text.Append(i == 0 ? " " : "; ").Append(_worst[i]);
        return text.ToString();
    }
}
