using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// One animation of a procedural model: a length in seconds, whether it loops, and how it poses the model —
/// a pose callback given the normalized time 0–1, keyframed rotations and positions of named parts, or both
/// (keys first, then the callback). Events call back at given normalized times, e.g. the moment a swing reaches its end.
/// A clip is a definition: several animators (several copies of one model) can share one.
/// </summary>
public sealed class Clip
{
    /// <summary>Shortest clip the animator plays, so a zero length cannot spin a loop forever.</summary>
    public const float MinLength = 1e-3f;

    public readonly string name;
    public readonly float length;
    public readonly bool loop;
    public readonly Action<float>? pose;

    internal readonly List<ClipEvent> events = new();
    internal readonly List<Track> tracks = new();

    public Clip(string name, float length, bool loop = false, Action<float>? pose = null)
    {
        this.name = name;
        if (!(length >= MinLength) || float.IsInfinity(length))
        {
            Debug.LogWarning($"Clip '{name}' has a length of {length}s; using 1s");
            length = 1;
        }
        this.length = length;
        this.loop = loop;
        this.pose = pose;
    }

    public int EventCount => events.Count;

    /// <summary>Calls <paramref name="action"/> when playback reaches <paramref name="normalizedTime"/> (0–1), once per loop.</summary>
    public Clip AddEvent(float normalizedTime, Action action)
    {
        float t = Clamp01(normalizedTime, "event");
        int at = events.Count;
        while (at > 0 && events[at - 1].time > t) at--;
        events.Insert(at, new ClipEvent(t, action));
        return this;
    }

    /// <summary>Keys the local rotation (Euler degrees) of the part at <paramref name="path"/> below the animator's
    /// object ("" for the object itself) at normalized times; the part turns smoothly between keys.</summary>
    public Clip AddRotationKeys(string path, params (float time, Vector3 euler)[] keys)
    {
        var track = NewTrack(path, rotation: true, keys.Length);
        if (track == null) return this;
        for (int i = 0; i < keys.Length; i++) track.Set(i, Clamp01(keys[i].time, "key"), Euler.FromEuler(keys[i].euler), default);
        track.Sort();
        return this;
    }

    /// <summary>Keys the local position of the part at <paramref name="path"/> at normalized times; linear between keys.</summary>
    public Clip AddPositionKeys(string path, params (float time, Vector3 position)[] keys)
    {
        var track = NewTrack(path, rotation: false, keys.Length);
        if (track == null) return this;
        for (int i = 0; i < keys.Length; i++) track.Set(i, Clamp01(keys[i].time, "key"), default, keys[i].position);
        track.Sort();
        return this;
    }

    Track? NewTrack(string path, bool rotation, int count)
    {
        if (count == 0)
        {
            Debug.LogWarning($"Clip '{name}': no keys given for '{path}'");
            return null;
        }
        var track = new Track(path, rotation, count);
        tracks.Add(track);
        return track;
    }

    float Clamp01(float t, string what)
    {
        if (t >= 0 && t <= 1) return t;
        Debug.LogWarning($"Clip '{name}': {what} time {t} is outside 0–1; clamped");
        return float.IsNaN(t) ? 0 : Math.Clamp(t, 0, 1);
    }

    /// <summary>Poses the model at <paramref name="t"/> (0–1); <paramref name="targets"/> are the parts of the
    /// tracks in order, as the animator found them.</summary>
    internal void Sample(float t, Transform?[] targets)
    {
        for (int i = 0; i < tracks.Count; i++)
        {
            var target = targets[i];
            if (target != null && !target.gameObject.IsDestroyed) tracks[i].Apply(target, t);
        }
        pose?.Invoke(t);
    }
}

internal readonly record struct ClipEvent(float time, Action action);

/// <summary>Keys of one part: rotations or positions at sorted normalized times.</summary>
internal sealed class Track(string path, bool rotation, int count)
{
    public readonly string path = path;
    readonly bool rotation = rotation;
    readonly float[] times = new float[count];
    readonly Quaternion[] rotations = rotation ? new Quaternion[count] : [];
    readonly Vector3[] positions = rotation ? [] : new Vector3[count];

    public void Set(int i, float time, Quaternion r, Vector3 p)
    {
        times[i] = time;
        if (rotation) rotations[i] = r; else positions[i] = p;
    }

    public void Sort()
    {
        // Insertion sort keeps keys given at equal times in their given order.
        for (int i = 1; i < times.Length; i++)
        {
            for (int j = i; j > 0 && times[j - 1] > times[j]; j--)
            {
                (times[j - 1], times[j]) = (times[j], times[j - 1]);
                if (rotation) (rotations[j - 1], rotations[j]) = (rotations[j], rotations[j - 1]);
                else (positions[j - 1], positions[j]) = (positions[j], positions[j - 1]);
            }
        }
    }

    public void Apply(Transform target, float t)
    {
        int last = times.Length - 1;
        int hi = 0;
        while (hi <= last && times[hi] < t) hi++;
        int a, b;
        float k;
        if (hi == 0) { a = b = 0; k = 0; }
        else if (hi > last) { a = b = last; k = 0; }
        else
        {
            a = hi - 1; b = hi;
            float span = times[b] - times[a];
            k = span > 0 ? (t - times[a]) / span : 1;
        }
        if (rotation) target.localRotation = Quaternion.Slerp(rotations[a], rotations[b], k);
        else target.localPosition = Vector3.Lerp(positions[a], positions[b], k);
    }
}
