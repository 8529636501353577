namespace Coingrove.Art.Sound;

/// <summary>
/// A small stereo room (parallel damped combs into series all-passes, the classic Schroeder
/// shape) that gives music and ambiences air. On a loop it runs twice round the canvas, so the
/// reverb at the start carries the tail of the end and the loop has no seam.
/// </summary>
public static class Reverb
{
    private static readonly int[] s_combs = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] s_allPasses = [556, 441, 341, 225];
    private const int StereoSpread = 23;

    /// <summary>Adds the room's sound of the canvas to itself: <paramref name="wet"/> of reverb, 0..1 room size.</summary>
    public static void Apply(SoundCanvas canvas, double wet, double room = 0.8, double damp = 0.3)
    {
        var input = new float[canvas.Frames];
        for (var c = 0; c < canvas.Channels; c++)
            for (var f = 0; f < canvas.Frames; f++) input[f] += canvas.Tracks[c][f] / canvas.Channels;
        for (var c = 0; c < canvas.Channels; c++)
        {
            var room1 = new Room(c * StereoSpread, 0.7 + 0.28 * room, damp);
            if (canvas.Circular)
                foreach (var x in input) room1.Process(x);
            var track = canvas.Tracks[c];
            for (var f = 0; f < canvas.Frames; f++) track[f] += (float)(wet * 3 * room1.Process(input[f]));
        }
    }

    private sealed class Room
    {
        private readonly float[][] _comb;
        private readonly float[] _combState;
        private readonly int[] _combAt;
        private readonly float[][] _all;
        private readonly int[] _allAt;
        private readonly float _feedback;
        private readonly float _damp;

        public Room(int spread, double feedback, double damp)
        {
            _comb = [.. s_combs.Select(n => new float[n + spread])];
            _combState = new float[s_combs.Length];
            _combAt = new int[s_combs.Length];
            _all = [.. s_allPasses.Select(n => new float[n + spread])];
            _allAt = new int[s_allPasses.Length];
            _feedback = (float)feedback;
            _damp = (float)damp;
        }

        public float Process(float x)
        {
            var input = x * 0.015f;
            var sum = 0f;
            for (var i = 0; i < _comb.Length; i++)
            {
                var buffer = _comb[i];
                var y = buffer[_combAt[i]];
                _combState[i] = y * (1 - _damp) + _combState[i] * _damp;
                buffer[_combAt[i]] = input + _combState[i] * _feedback;
                if (++_combAt[i] == buffer.Length) _combAt[i] = 0;
                sum += y;
            }
            for (var i = 0; i < _all.Length; i++)
            {
                var buffer = _all[i];
                var delayed = buffer[_allAt[i]];
                buffer[_allAt[i]] = sum + delayed * 0.5f;
                sum = delayed - sum;
                if (++_allAt[i] == buffer.Length) _allAt[i] = 0;
            }
            return sum;
        }
    }
}
