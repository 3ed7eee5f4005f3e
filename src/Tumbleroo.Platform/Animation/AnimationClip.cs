using System.Numerics;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Animation;

/// <summary>What a track drives on its target object.</summary>
public enum TrackProperty
{
    LocalPosition,
    LocalScale,
    /// <summary>Rotation about z in degrees.</summary>
    LocalRotation,
    /// <summary>The colour of an image, text, sprite renderer or world text.</summary>
    Color,
    /// <summary>The opacity of a canvas group, else of an image, text, sprite renderer or world text.</summary>
    Alpha,
    /// <summary>The object's own active state; holds each key until the next.</summary>
    Active,
}

/// <summary>One key: a time in seconds, a value (packed: xyz for vectors, rgba for colours, x otherwise) and the ease that leads into it.</summary>
public readonly record struct AnimationKey(float time, Vector4 value, Ease ease);

/// <summary>A property of one object (a path of child names from the animator's object, "" for itself) over time.</summary>
public sealed class AnimationTrack
{
    readonly List<AnimationKey> keys = new();

    internal AnimationTrack(string path, TrackProperty property)
    {
        this.path = path;
        this.property = property;
    }

    public readonly string path;
    public readonly TrackProperty property;
    public IReadOnlyList<AnimationKey> Keys => keys;

    public AnimationTrack Key(float time, Vector3 value, Ease ease = Ease.Linear) => Add(time, new Vector4(value, 0), ease);
    public AnimationTrack Key(float time, float value, Ease ease = Ease.Linear) => Add(time, new Vector4(value, 0, 0, 0), ease);
    public AnimationTrack Key(float time, Color value, Ease ease = Ease.Linear) => Add(time, new Vector4(value.r, value.g, value.b, value.a), ease);
    public AnimationTrack Key(float time, bool active) => Add(time, new Vector4(active ? 1 : 0, 0, 0, 0), Ease.Step);

    AnimationTrack Add(float time, Vector4 value, Ease ease)
    {
        if (float.IsNaN(time) || time < 0) throw new ArgumentOutOfRangeException(nameof(time), "a key needs a time of zero or more");
        int i = keys.Count;
        while (i > 0 && keys[i - 1].time > time) i--;
        keys.Insert(i, new AnimationKey(time, value, property == TrackProperty.Active ? Ease.Step : ease));
        return this;
    }

    public float EndTime => keys.Count == 0 ? 0 : keys[^1].time;

    /// <summary>The value at a time: held before the first key and after the last.</summary>
    public Vector4 Sample(float time)
    {
        if (keys.Count == 0) return default;
        if (time <= keys[0].time) return keys[0].value;
        for (int i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (time >= b.time) continue;
            var a = keys[i - 1];
            float span = b.time - a.time;
            float t = span <= 0 ? 1f : (time - a.time) / span;
            return Vector4.Lerp(a.value, b.value, Easing.Evaluate(b.ease, t));
        }
        return keys[^1].value;
    }
}

/// <summary>A named call at a time of a clip: a method of that name on the animator's object receives it.</summary>
public readonly record struct AnimationEvent(float time, string functionName, object? parameter);

/// <summary>
/// A timeline of tracks and events, built in code. Its length is the last key or event unless set;
/// a looping clip wraps, a clip that does not loop holds its last frame.
/// </summary>
public sealed class AnimationClip
{
    readonly List<AnimationTrack> tracks = new();
    readonly List<AnimationEvent> events = new();
    float? fixedLength;

    public AnimationClip(string name, bool loop = false)
    {
        this.name = name;
        this.loop = loop;
    }

    public readonly string name;
    public bool loop;

    public IReadOnlyList<AnimationTrack> Tracks => tracks;
    public IReadOnlyList<AnimationEvent> Events => events;

    public float length
    {
        get
        {
            if (fixedLength.HasValue) return fixedLength.Value;
            float end = 0;
            foreach (var t in tracks) end = MathF.Max(end, t.EndTime);
            foreach (var e in events) end = MathF.Max(end, e.time);
            return end;
        }
        set => fixedLength = MathF.Max(0, value);
    }

    public AnimationTrack Track(string path, TrackProperty property)
    {
        var t = new AnimationTrack(path ?? "", property);
        tracks.Add(t);
        return t;
    }

    public AnimationTrack Position(string path = "") => Track(path, TrackProperty.LocalPosition);
    public AnimationTrack Scale(string path = "") => Track(path, TrackProperty.LocalScale);
    public AnimationTrack Rotation(string path = "") => Track(path, TrackProperty.LocalRotation);
    public AnimationTrack Tint(string path = "") => Track(path, TrackProperty.Color);
    public AnimationTrack Alpha(string path = "") => Track(path, TrackProperty.Alpha);
    public AnimationTrack Active(string path) => Track(path, TrackProperty.Active);

    /// <summary>Marks a call at a time; events are kept in time order.</summary>
    public AnimationClip Event(float time, string functionName, object? parameter = null)
    {
        int i = events.Count;
        while (i > 0 && events[i - 1].time > time) i--;
        events.Insert(i, new AnimationEvent(MathF.Max(0, time), functionName, parameter));
        return this;
    }
}
