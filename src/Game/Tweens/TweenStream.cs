/*
 * Each subscription creates a Run, a small state machine that moves through an optional delay, the
 * eased values or a silent hold, and an optional second delay before it completes. A single frame
 * callback drives it, and the phase decides what the elapsed time is compared with. The settings
 * live in the stream and are only read, so several subscriptions can run side by side with their
 * own clocks.
 */
using Coingrove.Engine;
using R3;

namespace Coingrove.Game.Tweens;

/// <summary>
/// The value stream behind every <see cref="Tween.Play(World, float, float, float, EaseType, float, float)"/>:
/// each subscription runs its own routine on the world's frame callbacks, emitting one eased value
/// per frame on the game clock. The first value comes at once on subscription (after the delay
/// before, if any); the end value is always emitted exactly; disposing stops it without a final value.
/// </summary>
internal sealed class TweenStream(World world, float start, float end, float duration, EaseType easeType, float delayBefore, float delayAfter)
    : Observable<float>
{
    protected override IDisposable SubscribeCore(Observer<float> observer)
    {
        // Begin may emit the first value before this method returns.
        var run = new Run(world, observer, this);
        run.Begin();
        return run;
    }

    private sealed class Run(World world, Observer<float> observer, TweenStream tween) : IDisposable
    {
        private enum Phase { DelayBefore, Hold, Emitting, DelayAfter, Done }

        /// <summary>
        /// Looked up at subscription, so an unknown ease type throws there and not when the stream
        /// is made.
        /// </summary>
        private readonly Func<float, float, float, float, float> _ease = Tween.GetEase(tween._easeType);
        private Phase _phase;
        private float _elapsed;
        private float _wait;
        private float _last;
        private long _lastFrame;
        private Action? _onFrame;

        public void Begin()
        {
            _lastFrame = world.Time.FrameCount;
            if (tween._delayBefore > 0) Wait(Phase.DelayBefore, tween._delayBefore);
            else BeginMain();
        }

        public void Dispose()
        {
            _phase = Phase.Done;
            Unregister();
        }

        /// <summary>
        /// A duration of zero or less goes straight to the ending without a value; equal start and
        /// end wait out the duration, also without one.
        /// </summary>
        private void BeginMain()
        {
            if (tween._duration <= 0) BeginAfter();
            else if (tween._start == tween._end) Wait(Phase.Hold, tween._duration);
            else
            {
                _elapsed = 0;
                _phase = Phase.Emitting;
                // Registered before the first emit, so a Dispose made by the observer during that
                // emit finds a callback to remove.
                Register();
                Emit(Value(0));
            }
        }

        private void BeginAfter()
        {
            if (tween._delayAfter > 0) Wait(Phase.DelayAfter, tween._delayAfter);
            else Complete();
        }

        private void Wait(Phase phase, float seconds)
        {
            _phase = phase;
            // Each phase counts from zero; time left over from the previous one is dropped.
            _elapsed = 0;
            _wait = seconds;
            Register();
        }

        // One step of the routine per frame; the frame that started it does not count.
        private void OnFrame()
        {
            // The frame check also guards against two calls within one frame adding the delta
            // twice.
            if (_phase == Phase.Done || world.Time.FrameCount == _lastFrame) return;
            _lastFrame = world.Time.FrameCount;
            _elapsed += world.Time.DeltaTime;
            switch (_phase)
            {
                case Phase.DelayBefore when _elapsed >= _wait:
                    BeginMain();
                    break;
                case Phase.Hold when _elapsed >= _wait:
                    BeginAfter();
                    break;
                case Phase.DelayAfter when _elapsed >= _wait:
                    Complete();
                    break;
                case Phase.Emitting:
                    // Keeps t within the duration, as the circular eases need. With 0.3 seconds
                    // and frames of 0.125, values come at 0, 0.125 and 0.25; the next frame, at
                    // 0.375, gives the end value.
                    if (_elapsed <= tween._duration)
                    {
                        Emit(Value(_elapsed));
                    }
                    else
                    {
                        // Skipped when the last eased value already equals the end, so it is not
                        // sent twice.
                        if (_last != tween._end) Emit(tween._end);
                        // The observer may have disposed the run during the emit; the phase is
                        // then Done and completion must not follow.
                        if (_phase == Phase.Emitting) BeginAfter();
                    }
                    break;
            }
        }

        private float Value(float t) => _ease(t, tween._start, tween._end - tween._start, tween._duration);

        private void Emit(float value)
        {
            _last = value;
            observer.OnNext(value);
        }

        private void Complete()
        {
            // Closed and unregistered before the observer is told, because its handler may start
            // another tween.
            _phase = Phase.Done;
            Unregister();
            observer.OnCompleted();
        }

        private void Register()
        {
            // Phases follow each other under one registration, so a second call must not add the
            // callback again.
            if (_onFrame != null) return;
            _onFrame = OnFrame;
            world.Scheduler.AddFrameCallback(_onFrame);
        }

        /// <summary>
        /// Can be called repeatedly: disposing after completion finds no callback and does nothing.
        /// </summary>
        private void Unregister()
        {
            if (_onFrame == null) return;
            world.Scheduler.RemoveFrameCallback(_onFrame);
            _onFrame = null;
        }
    }

    private readonly float _start = start;
    private readonly float _end = end;
    private readonly float _duration = duration;
    private readonly EaseType _easeType = easeType;
    private readonly float _delayBefore = delayBefore;
    private readonly float _delayAfter = delayAfter;
}
