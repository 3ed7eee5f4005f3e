using System.Numerics;
using System.Runtime.CompilerServices;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Rendering;

public sealed partial class ParticleSystem
{
    const int DotSize = 64;
    Texture2D? softDot;

    /// <summary>Drawn for each particle, tinted by its colour; null draws a soft round dot.</summary>
    public Sprite? sprite;
    int order, layer;

    // Set once when an effect is built: the world list need not ask each system for them each frame.
    public int sortingOrder
    {
        get => order;
        set { if (order == value) return; order = value; RenderLists.SortKeysChanged(); }
    }

    public int sortingLayer
    {
        get => layer;
        set { if (layer == value) return; layer = value; RenderLists.SortKeysChanged(); }
    }

    /// <summary>Kept out of the picture while it goes on simulating (a replay shows the world of another moment).</summary>
    public bool hidden;

    public void Render(IGraphics g, CameraView view)
    {
        if (count == 0 || hidden) return;
        bool local = main.simulationSpace == ParticleSystemSimulationSpace.Local;
        float scaleK = 1f;
        var center = (boundsMin + boundsMax) * 0.5f;
        if (local)
        {
            var scale = transform.lossyScale;
            scaleK = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            center = transform.TransformPoint(center.ToV3()).ToV2();
        }
        var sizes = sizeOverLifetime.enabled ? sizeOverLifetime.size.Table : null;
        float largest = LargestOf(sizes);
        // As far as a particle at the edge of the bounds reaches once grown to its largest.
        float reach = ((boundsMax - boundsMin).Length() * 0.5f + MathF.Max(main.startSize.min, main.startSize.max) * largest) * scaleK;
        if (!view.MayBeVisible(center, reach)) return;

        // The local frame once: a turn per particle costs a sine and a cosine each.
        var frame = new Frame { axisX = Vector2.UnitX, axisY = Vector2.UnitY, local = local };
        if (local)
        {
            frame.origin = transform.TransformPoint(Vector3.Zero).ToV2();
            frame.axisX = transform.TransformPoint(Vector3.UnitX).ToV2() - frame.origin;
            frame.axisY = transform.TransformPoint(Vector3.UnitY).ToV2() - frame.origin;
        }
        var ageing = new Ageing(colorOverLifetime.enabled ? colorOverLifetime.color.Table : null, sizes, largest);
        if (sprite != null) DrawSprites(g, view, sprite, in frame, scaleK, local ? transform.rotationZ : 0f, in ageing);
        else DrawDots(g, view, in frame, scaleK, in ageing);
    }

    // The largest size over life of the table last drawn with: tables are made once and shared.
    float[]? sizesSeen;
    float sizesLargest = 1f;

    float LargestOf(float[]? sizes)
    {
        if (sizes == null) return 1f;
        if (ReferenceEquals(sizes, sizesSeen)) return sizesLargest;
        float largest = 0f;
        foreach (float v in sizes) largest = MathF.Max(largest, MathF.Abs(v));
        sizesSeen = sizes;
        return sizesLargest = largest;
    }

    /// <summary>Where a particle's simulated position is in the world.</summary>
    struct Frame
    {
        public Vector2 origin, axisX, axisY;
        public bool local;
        public readonly Vector2 World(Vector2 p) => local ? origin + p.X * axisX + p.Y * axisY : p;
    }

    /// <summary>
    /// A dot wholly off the screen is skipped before it reaches the graphics: a shower's dust trails
    /// far past the edges. Its size is known before its colour, so those are left out first.
    /// </summary>
    void DrawDots(IGraphics g, CameraView view, in Frame frame, float scaleK, in Ageing ageing)
    {
        var dot = SoftDot;
        float ppu = view.PixelsPerUnit, pxPerSize = ppu * scaleK;
        float screenW = view.screenWidth, screenH = view.screenHeight;
        // An unturned camera maps the world with a scale and a shift: no call and no division per dot.
        bool turned = view.rotation != 0f;
        float halfW = screenW * 0.5f, halfH = screenH * 0.5f;
        var eye = view.center;
        // Half the most a unit of start size can grow to on the screen: a dot farther off than that
        // is left out before its age is looked up.
        float reachPerSize = pxPerSize * ageing.largest * 0.5f;
        var live = particles.AsSpan(0, count);
        for (int i = 0; i < live.Length; i++)
        {
            ref var p = ref live[i];
            var pos = frame.World(p.position);
            var at = turned ? view.WorldToScreen(pos) : new Vector2(halfW + (pos.X - eye.X) * ppu, halfH - (pos.Y - eye.Y) * ppu);
            float reach = MathF.Abs(p.size) * reachPerSize;
            if (at.X + reach < 0f || at.X - reach > screenW || at.Y + reach < 0f || at.Y - reach > screenH) continue;
            float grown = ageing.Size(in p, out int slot, out float along);
            float px = p.size * pxPerSize * grown;
            if (px < 0.5f) continue;
            float half = px * 0.5f;
            if (at.X + half < 0f || at.X - half > screenW || at.Y + half < 0f || at.Y - half > screenH) continue;
            var color = ageing.Tint(in p, slot, along);
            if (color.W <= 0.003f) continue;
            // Built whole in vector registers and handed over as they lie: four floats stored one by
            // one and read back two at a time stall the call on every dot.
            var dest = new Vector4(at.X, at.Y, px, px);
            g.DrawTexture(dot, DotSource, Unsafe.As<Vector4, RectF>(ref dest), new Vector2(half, half), 0f, Unsafe.As<Vector4, Color>(ref color));
        }
    }

    static readonly RectF DotSource = new(0, 0, DotSize, DotSize);

    /// <summary>Sprites may be turned about a pivot off their middle: one is left out only when its whole diagonal is off the screen.</summary>
    void DrawSprites(IGraphics g, CameraView view, Sprite sprite, in Frame frame, float scaleK, float spin, in Ageing ageing)
    {
        float span = MathF.Max(0.0001f, MathF.Max(sprite.size.X, sprite.size.Y));
        float ppu = view.PixelsPerUnit;
        float diagonal = sprite.size.Length() / span * ppu;
        float screenW = view.screenWidth, screenH = view.screenHeight;
        float mostPerSize = scaleK * ageing.largest * diagonal;
        var live = particles.AsSpan(0, count);
        for (int i = 0; i < live.Length; i++)
        {
            ref var p = ref live[i];
            var pos = frame.World(p.position);
            var at = view.WorldToScreen(pos);
            float most = MathF.Abs(p.size) * mostPerSize;
            if (at.X + most < 0f || at.X - most > screenW || at.Y + most < 0f || at.Y - most > screenH) continue;
            float grown = ageing.Size(in p, out int slot, out float along);
            float size = p.size * scaleK * grown;
            if (size <= 0f) continue;
            float reach = size * diagonal;
            if (at.X + reach < 0f || at.X - reach > screenW || at.Y + reach < 0f || at.Y - reach > screenH) continue;
            var color = ageing.Tint(in p, slot, along);
            if (color.W <= 0.003f) continue;
            float k = size / span;
            SpriteRenderer.DrawSprite(g, view, sprite, pos, p.rotation + spin, new Vector2(k, k), Unsafe.As<Vector4, Color>(ref color));
        }
    }

    /// <summary>What a particle's age makes of its size and colour, read from the curves' tables (null: the curve is off).</summary>
    readonly struct Ageing
    {
        readonly Color[]? colors;
        readonly float[]? sizes;
        /// <summary>The most the size factor reaches over the life.</summary>
        public readonly float largest;

        public Ageing(Color[]? colors, float[]? sizes, float largest)
        {
            this.colors = colors;
            this.sizes = sizes;
            this.largest = largest;
        }

        /// <summary>The factor on the start size, and the step of the tables the particle's life falls in and how far along it.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Size(in Particle p, out int slot, out float along)
        {
            slot = Slot(p.age * p.perLifetime, out along);
            return sizes == null ? 1f : sizes[slot] + (sizes[slot + 1] - sizes[slot]) * along;
        }

        /// <summary>The start colour times the colour over life, as four lanes.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector4 Tint(in Particle p, int slot, float along)
        {
            var start = Unsafe.As<Color, Vector4>(ref Unsafe.AsRef(in p.color));
            if (colors == null) return start;
            var a = Unsafe.As<Color, Vector4>(ref colors[slot]);
            var b = Unsafe.As<Color, Vector4>(ref colors[slot + 1]);
            return start * (a + (b - a) * along);
        }

        /// <summary>A broken life (NaN, below 0, past 1) reads an end of the tables.</summary>
        static int Slot(float life, out float along)
        {
            const int steps = ParticleCurve.TableSteps;
            float x = life * steps;
            along = 0f;
            if (!(x > 0f)) return 0;
            if (x >= steps) return steps;
            int slot = (int)x;
            along = x - slot;
            return slot;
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
