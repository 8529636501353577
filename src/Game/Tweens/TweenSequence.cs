using Coingrove.Engine.Threading;

namespace Coingrove.Game.Tweens;

/// <summary>
/// Tweens played step after step: each step's tweens together, the next step when all of them
/// finished and the step's pause passed. Sequences can nest; one that contains itself, however
/// deeply, is refused with an error naming the sequence that closes the loop.
/// </summary>
public sealed class TweenSequence : TweenComponentBase
{
    public const string LoopError =
        "[Hearth.Tween][TweenSequence] The sequence cannot be played because the current sequence or one of the sequence contains the current sequence, causing an infinite loop.The sequence causing the conflict is ";

    private readonly List<TweenComponentBase> _stepTweens = [];
    private int _index;
    private bool _playFlag;
    private bool _readyFlag;
    private bool _validTween = true;
    private int _remaining;

    public List<SeqItem> _Sequences { get; } = [];

    public override bool Playing => _playFlag;

    /// <summary>The sum over the steps of their longest tween and their pause; 0 when empty or looping.</summary>
    public override float Duration
    {
        get
        {
            if (_Sequences.Count == 0 || HasLoop()) return 0;
            var total = 0f;
            foreach (var step in _Sequences)
            {
                var longest = 0f;
                foreach (var item in step.Tweens)
                    if (item.TweenComponent != null) longest = Math.Max(longest, item.TweenComponent.Duration);
                total += longest + step.DelayAfter;
            }
            return total;
        }
    }

    public override void Ready()
    {
        if (_readyFlag) return;
        _readyFlag = true;
        if (_Sequences.Count == 0 || HasLoop())
        {
            _validTween = false;
            return;
        }
        foreach (var step in _Sequences)
            foreach (var item in step.Tweens)
                if (item.ReadyOnSequenceStart) item.TweenComponent?.Ready();
        _validTween = true;
    }

    public override void BeginPlay()
    {
        // Playing again while playing would attach a second set of listeners to the step.
        if (_playFlag) return;
        Ready();
        if (!_validTween) return;
        _playFlag = true;
        _index = 0;
        PlayStep();
    }

    public override void Stop()
    {
        _playFlag = false;
        foreach (var tween in _stepTweens.ToArray())
        {
            tween._OnTweenFinish.RemoveListener(OnStepTweenFinished);
            if (tween.Playing) tween.Stop();
        }
        _stepTweens.Clear();
        _index = 0;
        base.Stop();
    }

    /// <summary>True (with the error logged) when this sequence contains itself through nested sequences.</summary>
    public bool HasLoop() => FindLoop(this, [this]);

    private bool FindLoop(TweenSequence sequence, List<TweenSequence> visited)
    {
        foreach (var step in sequence._Sequences)
            foreach (var item in step.Tweens)
            {
                if (item.TweenComponent is not TweenSequence nested) continue;
                if (visited.Contains(nested))
                {
                    World.Log.Error(LoopError + nested.Name);
                    return true;
                }
                visited.Add(nested);
                if (FindLoop(nested, visited)) return true;
                visited.Remove(nested);
            }
        return false;
    }

    private void PlayStep()
    {
        _stepTweens.Clear();
        foreach (var item in _Sequences[_index].Tweens)
            if (item.TweenComponent != null) _stepTweens.Add(item.TweenComponent);
        _remaining = _stepTweens.Count;
        if (_remaining == 0)
        {
            EndStep().Forget(World, "tween sequence");
            return;
        }
        // Counted before any starts: a tween with nothing to do finishes inside BeginPlay.
        foreach (var tween in _stepTweens.ToArray())
        {
            if (tween is TransformTweenBase swing) swing._PingPong = false;
            tween._OnTweenFinish.AddListener(OnStepTweenFinished);
            tween.BeginPlay();
        }
    }

    private void OnStepTweenFinished()
    {
        if (--_remaining > 0) return;
        foreach (var tween in _stepTweens) tween._OnTweenFinish.RemoveListener(OnStepTweenFinished);
        _stepTweens.Clear();
        EndStep().Forget(World, "tween sequence");
    }

    private async Task EndStep()
    {
        await World.Scheduler.NextFrame();
        var delay = _Sequences.Count > _index ? _Sequences[_index].DelayAfter : 0;
        if (delay > 0) await World.Scheduler.Delay((int)(delay * 1000));
        if (!_playFlag) return;
        _index++;
        if (_index < _Sequences.Count)
        {
            PlayStep();
            return;
        }
        _playFlag = false;
        Finish();
        _index = 0;
    }
}
