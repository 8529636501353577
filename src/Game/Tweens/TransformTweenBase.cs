using System.Numerics;
using Coingrove.Engine;

namespace Coingrove.Game.Tweens;

/// <summary>
/// A tween of one vector of a node's transform (its scale or position). It plays from the origin
/// to the destination once, or, with ping-pong, then swings between from and to until stopped.
/// </summary>
public abstract class TransformTweenBase : PingPongTweenRxComponentBase<Node, Vector3>
{
    private Vector3? _originValue;
    private Vector3? _targetValue;
    private bool _readyFlag;
    private bool _validTween = true;
    private bool _pingpongSwitch;

    public override Node? GetDefaultTarget() => Node;

    public override void Ready()
    {
        if (_readyFlag) return;
        _readyFlag = true;
        var target = _Target ??= GetDefaultTarget();
        if (target == null)
        {
            World.Log.Error($"[Hearth.Tween]{GetType().Name} cannot get valid target.");
            _validTween = false;
            return;
        }
        // The destination is read before the from value is applied, so "to where it stands now" works.
        var current = Read(target);
        if (_AutoOriginValue)
        {
            _PingPong = false;
            _AutoTargetValue = false;
            _originValue = current;
        }
        else
        {
            Write(target, _FromValue);
            _originValue = _FromValue;
        }
        _targetValue = _AutoTargetValue ? current : _ToValue;
        ReadDelays();
    }

    public override void BeginPlay()
    {
        if (Playing) return;
        Ready();
        if (!_validTween || _Target == null) return;
        var origin = _originValue!.Value;
        var destination = _targetValue!.Value;
        if (origin == destination)
        {
            Finish();
            return;
        }
        PlayLeg(origin, destination, DelayBefore);
    }

    public override void Stop()
    {
        base.Stop();
        DropStream();
        _pingpongSwitch = false;
    }

    /// <summary>The animated vector of the node.</summary>
    protected abstract Vector3 Read(Node target);

    protected abstract void Write(Node target, Vector3 value);

    private void PlayLeg(Vector3 from, Vector3 to, float delay)
    {
        var target = _Target!;
        Run(Tween.Play(World, from, to, Duration, _EaseType, delay), v =>
        {
            if (target.IsDestroyed) DropStream();
            else Write(target, v);
        }, OnLegEnd);
    }

    private void OnLegEnd()
    {
        if (!_PingPong)
        {
            Finish();
            return;
        }
        _pingpongSwitch = !_pingpongSwitch;
        if (_pingpongSwitch)
        {
            OnPing?.Invoke();
            PlayLeg(_ToValue, _FromValue, (float)PongDelaySpan.TotalSeconds);
        }
        else
        {
            OnPong?.Invoke();
            OnPingPong?.Invoke();
            PlayLeg(_FromValue, _ToValue, (float)PingPongDelaySpan.TotalSeconds);
        }
    }
}
