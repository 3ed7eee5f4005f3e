using System.Numerics;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Rendering;

public sealed partial class ParticleSystem
{
    const int DotSize = 64;
    Texture2D? softDot;

    /// <summary>Drawn for each particle, tinted by its colour; null draws a soft round dot.</summary>
    public Sprite? sprite;
    public int sortingOrder { get; set; }
    public int sortingLayer { get; set; }

    /// <summary>Kept out of the picture while it goes on simulating (a replay shows the world of another moment).</summary>
    public bool hidden;

    public void Render(IGraphics g, CameraView view)
    {
        if (count == 0 || hidden) return;
        bool local = main.simulationSpace == ParticleSystemSimulationSpace.Local;
        var scale = transform.lossyScale;
        float scaleK = local ? MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)) : 1f;
        var center = (boundsMin + boundsMax) * 0.5f;
        if (local) center = transform.TransformPoint(center.ToV3()).ToV2();
        float reach = ((boundsMax - boundsMin).Length() * 0.5f + MathF.Max(main.startSize.min, main.startSize.max)) * scaleK;
        if (!view.MayBeVisible(center, reach)) return;

        float spin = local ? transform.rotationZ : 0f;
        // The local frame once: a turn per particle costs a sine and a cosine each.
        Vector2 origin = Vector2.Zero, axisX = Vector2.UnitX, axisY = Vector2.UnitY;
        if (local)
        {
            origin = transform.TransformPoint(Vector3.Zero).ToV2();
            axisX = transform.TransformPoint(Vector3.UnitX).ToV2() - origin;
            axisY = transform.TransformPoint(Vector3.UnitY).ToV2() - origin;
        }
        var dot = SoftDot;
        var colorCurve = colorOverLifetime.enabled ? colorOverLifetime.color : null;
        var sizeCurve = sizeOverLifetime.enabled ? sizeOverLifetime.size : null;
        float ppu = view.PixelsPerUnit;
        float spriteSpan = sprite != null ? MathF.Max(0.0001f, MathF.Max(sprite.size.X, sprite.size.Y)) : 1f;
        // A dot wholly off the screen is skipped before it reaches the graphics: a shower's dust
        // trails far past the edges. Sprites may be turned, so they go through whole.
        float screenW = view.screenWidth, screenH = view.screenHeight;
        var live = particles.AsSpan(0, count);
        for (int i = 0; i < live.Length; i++)
        {
            ref var p = ref live[i];
            float life = p.age / p.lifetime;
            var color = p.color;
            if (colorCurve != null) color *= colorCurve.Evaluate(life);
            if (color.a <= 0.003f) continue;
            float size = p.size * scaleK;
            if (sizeCurve != null) size *= sizeCurve.Evaluate(life);
            if (size <= 0f) continue;
            var pos = local ? origin + p.position.X * axisX + p.position.Y * axisY : p.position;

            if (sprite != null)
            {
                float k = size / spriteSpan;
                SpriteRenderer.DrawSprite(g, view, sprite, pos, p.rotation + spin, new Vector2(k, k), color);
            }
            else
            {
                float px = size * ppu;
                if (px < 0.5f) continue;
                var at = view.WorldToScreen(pos);
                float half = px * 0.5f;
                if (at.X + half < 0f || at.X - half > screenW || at.Y + half < 0f || at.Y - half > screenH) continue;
                g.DrawTexture(dot, new RectF(0, 0, DotSize, DotSize), new RectF(at.X, at.Y, px, px), new Vector2(half, half), 0f, color);
            }
        }
    }

    /// <summary>A white disc whose edge fades out, shared by every system of the engine that draws no sprite.</summary>
    Texture2D SoftDot => softDot ??= Engine.Current.Resources.GetOrMake("Engine/ParticleDot", PaintSoftDot);

    static Texture2D PaintSoftDot()
    {
        var tex = new Texture2D(DotSize, DotSize, "particle-dot");
        float r = DotSize / 2f;
        for (int y = 0; y < DotSize; y++)
            for (int x = 0; x < DotSize; x++)
            {
                float dx = (x + 0.5f - r) / r, dy = (y + 0.5f - r) / r;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // Solid core, soft rim: reads as a round puff at any size.
                float a = d >= 1f ? 0f : Mathf.SmoothStep(1f, 0f, (d - 0.35f) / 0.65f);
                tex.SetPixel(x, y, new Color(1f, 1f, 1f, a));
            }
        tex.Apply();
        return tex;
    }
}
