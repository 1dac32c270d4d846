using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Battle;

/// <summary>Clips of the battle's effects: poses over time, no behaviour.</summary>
public static class FxClips
{
    /// <summary>A one-state controller that plays <paramref name="clip"/>.</summary>
    public static AnimatorController Single(AnimationClip clip)
    {
        var c = new AnimatorController(clip.name);
        c.AddLayer("Base").AddState(clip.name, clip);
        return c;
    }

    /// <summary>Shows the sprites one after the other on the root's renderer, then hides it.</summary>
    public static AnimationClip Frames(string name, Sprite[] frames, float length) =>
        new(name, length, false, (root, t, w) =>
        {
            var r = root.GetComponent<SpriteRenderer>();
            if (r == null) return;
            int i = (int)(t / length * frames.Length);
            r.enabled = i < frames.Length;
            if (i < frames.Length) r.sprite = frames[i];
        });

    /// <summary>The root's children fly out from its centre to <paramref name="radius"/> and fade.</summary>
    public static AnimationClip Burst(string name, float radius, float length, float spin = 360f) =>
        new(name, length, false, (root, t, w) =>
        {
            int n = root.transform.childCount;
            float k = Math.Clamp(t / length, 0f, 1f);
            float out1 = 1f - (1f - k) * (1f - k);
            for (int i = 0; i < n; i++)
            {
                var c = root.transform.GetChild(i);
                float a = (i + 0.5f) / n * MathF.PI * 2f;
                c.localPosition = new Vector3(MathF.Cos(a) * radius * out1, MathF.Sin(a) * radius * out1 - 0.6f * k * k, 0);
                c.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spin * k * MathUtil.Deg2Rad * (i % 2 == 0 ? 1 : -1));
                var r = c.entity.GetComponent<SpriteRenderer>();
                if (r != null) r.color = new Color(1, 1, 1, 1f - k * k);
            }
        });

    /// <summary>Grows from nothing with a small overshoot and fades out at the end.</summary>
    public static AnimationClip Pop(string name, float size, float length) =>
        new(name, length, false, (root, t, w) =>
        {
            float k = Math.Clamp(t / length, 0f, 1f);
            float s = size * (k < 0.3f ? k / 0.3f * 1.15f : 1.15f - 0.15f * (k - 0.3f) / 0.7f);
            root.transform.localScale = new Vector3(s, s, 1);
            var r = root.GetComponent<SpriteRenderer>();
            if (r != null) r.color = new Color(1, 1, 1, k < 0.7f ? 1f : 1f - (k - 0.7f) / 0.3f);
        });

    /// <summary>Rises slowly while it fades (smoke, gas, snores).</summary>
    public static AnimationClip Drift(string name, float rise, float length) =>
        new(name, length, false, (root, t, w) =>
        {
            float k = Math.Clamp(t / length, 0f, 1f);
            var r = root.GetComponent<SpriteRenderer>();
            if (r != null) r.color = new Color(1, 1, 1, 1f - k);
            float s = 0.6f + 0.6f * k;
            root.transform.localScale = new Vector3(s, s, 1);
            var first = root.transform.childCount > 0 ? root.transform.GetChild(0) : null;
            if (first is not null) first.localPosition = new Vector3(0, rise * k, 0);
        });

    /// <summary>Adds an animator that plays <paramref name="clip"/> on <paramref name="e"/>.</summary>
    public static Animator Play(Entity e, AnimationClip clip)
    {
        var a = e.AddComponent<Animator>();
        a.controller = Single(clip);
        return a;
    }
}
