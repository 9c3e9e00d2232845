namespace Clipverse.Desktop.Audio;

/// <summary>
/// A mono float buffer that tones are rendered into. A looping mix keeps the tails that ring past its
/// end and folds them back onto its start, so the loop joins itself without a seam.
/// </summary>
internal sealed class Mix
{
    private readonly float[] _data;
    private readonly int _length;

    public Mix(int rate, double seconds, bool loop = false, double tail = 0)
    {
        Rate = rate;
        _length = (int)Math.Round(seconds * rate);
        _data = new float[_length + (loop ? (int)Math.Ceiling(tail * rate) : 0)];
    }

    public int Rate { get; }

    public void Play(Tone tone, double at)
    {
        int start = (int)Math.Round(at * Rate);
        int count = (int)Math.Round(tone.Length * Rate);
        if (start < 0 || start >= _data.Length) return;
        count = Math.Min(count, _data.Length - start);
        Render(tone, _data, start, count, Rate);
    }

    /// <summary>The finished mix, exactly as long as asked for.</summary>
    public float[] Finish()
    {
        var result = new float[_length];
        Array.Copy(_data, result, _length);
        for (int i = _length; i < _data.Length; i++) result[(i - _length) % _length] += _data[i];
        return result;
    }

    // Envelopes, sweeps and wobbles advance by multipliers and rotating phasors rather than Exp and Sin
    // calls per sample: the whole kit is rendered at start-up, often from an unoptimised debug build.
    private static void Render(Tone t, float[] output, int offset, int count, int rate)
    {
        Wave wave = t.Wave;
        double duty = t.Duty, gain = t.Gain;
        // Asymmetric pulses are shifted to average zero, so a note never starts on an offset.
        double pulseOffset = 2 * duty - 1;

        double dt = t.Freq / rate;
        int sweepEnd = (int)((t.SweepTime > 0 ? t.SweepTime : t.Length) * rate);
        double dtStep = t.FreqEnd > 0 ? Math.Exp(Math.Log(t.FreqEnd / t.Freq) / Math.Max(1, sweepEnd)) : 1;

        var vibrato = new Lfo(t.VibratoRate, rate);
        double vibratoDepth = 0.0578 * t.Vibrato;
        int vibratoStart = (int)(t.VibratoDelay * rate);
        double vibratoFadeStep = 1.0 / (0.15 * rate);
        double vibratoFade = 0;
        var tremolo = new Lfo(t.TremoloRate, rate);
        double tremoloDepth = t.Tremolo;

        double lowA = t.LowPass > 0 ? 1 - Math.Exp(-2 * Math.PI * t.LowPass / rate) : 0;
        double highA = 0;
        if (t.HighPass > 0)
        {
            double rc = 1 / (2 * Math.PI * t.HighPass);
            highA = rc / (rc + 1.0 / rate);
        }
        bool band = t.Band > 0;
        double centre = Math.Min(t.Band, rate / 6.0);
        int bandEnd = (int)((t.BandTime > 0 ? t.BandTime : t.Length) * rate);
        double centreStep = band && t.BandEnd > 0 ? Math.Exp(Math.Log(Math.Min(t.BandEnd, rate / 6.0) / centre) / Math.Max(1, bandEnd)) : 1;
        double damping = 1 / Math.Max(0.5, t.BandQ);

        int attackEnd = Math.Max(1, (int)(t.Attack * rate));
        int gateEnd = (int)(t.Gate * rate);
        int releaseLength = Math.Max(1, (int)(t.Release * rate));
        double sustain = t.Decay > 0 ? t.Sustain : 1;
        double decayStep = t.Decay > 0 ? Math.Exp(-1 / (t.Decay * rate)) : 0;
        double aboveSustain = 1 - sustain, level = 0, releaseFrom = 0;

        double phase = 0, low = 0, highOut = 0, highPrev = 0, svLow = 0, svBand = 0, noise = 0;
        uint rng = t.Seed == 0 ? 1u : t.Seed;

        for (int i = 0; i < count; i++)
        {
            double d = dt;
            if (vibratoDepth > 0 && i >= vibratoStart)
            {
                if (vibratoFade < 1) vibratoFade += vibratoFadeStep;
                d *= 1 + vibratoDepth * Math.Min(1, vibratoFade) * vibrato.Next();
            }
            if (i < sweepEnd) dt *= dtStep;

            double x;
            switch (wave)
            {
                case Wave.Sine:
                    x = Math.Sin(2 * Math.PI * phase);
                    break;
                case Wave.Square:
                    x = (phase < duty ? 1 : -1) - pulseOffset;
                    if (phase < d || phase > 1 - d) x += PolyBlep(phase, d);
                    double fall = phase - duty;
                    if (fall < 0) fall += 1;
                    if (fall < d || fall > 1 - d) x -= PolyBlep(fall, d);
                    break;
                case Wave.Triangle:
                    x = 4 * Math.Abs(phase - 0.5) - 1;
                    break;
                case Wave.Saw:
                    x = 2 * phase - 1;
                    if (phase < d || phase > 1 - d) x -= PolyBlep(phase, d);
                    break;
                default:
                    // Sample-and-hold noise: the pitch sets how often a new value is drawn,
                    // which is what makes chip noise sound higher or lower.
                    if (i == 0 || phase + d >= 1) noise = NextNoise(ref rng);
                    x = noise;
                    break;
            }
            phase += d;
            if (phase >= 1) phase -= Math.Floor(phase);

            if (lowA > 0) { low += lowA * (x - low); x = low; }
            if (highA > 0) { highOut = highA * (highOut + x - highPrev); highPrev = x; x = highOut; }
            if (band)
            {
                double angle = Math.PI * centre / rate;
                double f = 2 * angle * (1 - angle * angle * (1.0 / 6 - angle * angle / 120));
                svLow += f * svBand;
                double high = x - svLow - damping * svBand;
                svBand += f * high;
                x = svBand;
                if (i < bandEnd) centre *= centreStep;
            }

            double env;
            if (i < gateEnd)
            {
                if (i < attackEnd) level = (double)i / attackEnd;
                else
                {
                    level = sustain + aboveSustain;
                    aboveSustain *= decayStep;
                    if (level < 1e-4) break; // a struck note that has died away: the rest is silence
                }
                env = releaseFrom = level;
            }
            else
            {
                double rest = 1 - (double)(i - gateEnd) / releaseLength;
                env = rest > 0 ? releaseFrom * rest * rest : 0;
            }
            if (tremoloDepth > 0) env *= 1 - tremoloDepth * (0.5 - 0.5 * tremolo.NextCos());
            output[offset + i] += (float)(x * env * gain);
        }
    }

    /// <summary>A sine and cosine pair turned by a fixed angle each sample.</summary>
    private struct Lfo(double hz, int rate)
    {
        private readonly double _cos = Math.Cos(2 * Math.PI * hz / rate), _sin = Math.Sin(2 * Math.PI * hz / rate);
        private double _c = 1, _s;

        public double Next()
        {
            double s = _s;
            Turn();
            return s;
        }

        public double NextCos()
        {
            double c = _c;
            Turn();
            return c;
        }

        private void Turn()
        {
            double c = _c * _cos - _s * _sin;
            _s = _s * _cos + _c * _sin;
            _c = c;
        }
    }

    // Rounds off the corner of a hard edge, which keeps high square and saw notes from aliasing.
    private static double PolyBlep(double phase, double dt)
    {
        if (dt <= 0 || dt >= 0.5) return 0;
        if (phase < dt) { double p = phase / dt; return p + p - p * p - 1; }
        if (phase > 1 - dt) { double p = (phase - 1) / dt; return p * p + p + p + 1; }
        return 0;
    }

    private static double NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (double)uint.MaxValue * 2 - 1;
    }
}
