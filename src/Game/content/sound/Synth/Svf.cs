namespace Brambleton.Game.Content.Sound.Synth;

/// <summary>Two-pole state-variable filter (Chamberlin), with low, band and high outputs at once.</summary>
internal struct Svf
{
    private float _low, _band, _lastCutoff, _f;
    public float Low, Band, High;

    public void Process(float input, float cutoffHz, float q, int rate)
    {
        // Most filters hold their cutoff: only recompute the coefficient when it moves.
        if (cutoffHz != _lastCutoff)
        {
            _lastCutoff = cutoffHz;
            // The Chamberlin form goes unstable above about a sixth of the rate; clamp well below.
            _f = 2f * MathF.Sin(MathF.PI * Math.Clamp(cutoffHz, 10f, rate / 6.5f) / rate);
        }
        float f = _f;
        float damp = 1f / Math.Max(q, 0.5f);
        _low += f * _band;
        float high = input - _low - damp * _band;
        _band += f * high;
        Low = _low;
        Band = _band;
        High = high;
    }
}
