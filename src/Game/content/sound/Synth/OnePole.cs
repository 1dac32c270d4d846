namespace Brambleton.Game.Content.Sound.Synth;

/// <summary>One-pole low-pass: cheap smoothing for rumbles and tone colour.</summary>
internal struct OnePole
{
    private float _y;

    public float Low(float input, float cutoffHz, int rate) => Step(input, Coefficient(cutoffHz, rate));

    /// <summary>Smoothing coefficient for a cutoff; compute once when the cutoff is fixed.</summary>
    public static float Coefficient(float cutoffHz, int rate) => 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / rate);

    public float Step(float input, float coefficient)
    {
        _y += coefficient * (input - _y);
        return _y;
    }
}
