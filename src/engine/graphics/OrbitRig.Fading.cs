using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Overvault.Engine.Animation;
using Overvault.Engine.Physics;

namespace Overvault.Engine.Graphics;

// What the camera cannot keep out from between itself and the focus, or the target's head or hips, is drawn see-through,
// until it has been out of the way for a moment, so that a post that flickers across the sight does not blink. So is a
// low overhang right above the lens, such as a water tank on its stand, whose underside would fill the top of the picture.
public sealed partial class OrbitRig
{
    private const float FadedAlpha = 0.3f;
    private const float FadeHold = 0.3f;

    // The end of the sight nearest the focus is left out: what the runner touches is not between them and the camera.
    // The head and the hips are inside the body, and what is nearer to them than this is in front of the runner.
    private const float SightShortfall = 0.35f;
    private const float BodyShortfall = 0.1f;

    // What hangs wholly above the lens, no higher than this over it, and is met there by a sight through the top half of
    // the picture, cast on a grid of this many columns and rows, fills the top of the picture from close by.
    private const float Overhang = 2f;
    private const int OverheadColumns = 8;
    private const int OverheadRows = 4;

    // A fade changes only a view's see-through look, so that the scenery is not merged afresh each time.
    private readonly Dictionary<MeshView, (Material Faded, float Since)> _faded = [];
    private readonly Dictionary<Material, Material> _fadedLooks = [];
    private readonly List<MeshView> _unfaded = [];

    /// <summary>The views that it draws see-through at present, because they stand between the camera and its target.</summary>
    public IReadOnlyCollection<MeshView> Faded => _faded.Keys;

    /// <summary>
    /// Fades what stands between the eye and the anchor, or between the eye and the target's head or hips, what hangs
    /// low over the lens in the top of the picture, and any body that moves, such as a racer, which comes between them
    /// or reaches the lens.
    /// </summary>
    private void FadeBetween(Animator? animator, Transform own, Placement lens, Vector3 anchor, float deltaTime)
    {
        var eye = lens.Position;
        Span<Vector3> ends = [anchor, anchor, anchor];
        Span<float> shortfalls = [SightShortfall, SightShortfall, SightShortfall];
        if (animator is not null)
        {
            for (int i = 0; i < s_framed.Length; i++)
            {
                if (animator.Bone(s_framed[i]) is { } bone)
                    (ends[i + 1], shortfalls[i + 1]) = (bone.Position, BodyShortfall);
            }
        }
        Span<Vector3> upwards = stackalloc Vector3[OverheadColumns * OverheadRows];
        upwards = SightsUp(lens, upwards);
        foreach (var (box, view) in _scenery)
        {
            if (ReachedBySight(box, eye, ends, shortfalls) || HangsOver(box, eye, upwards))
                Fade(view);
        }
        foreach (var view in World.Graphics.MovingViews)
        {
            if (view.Transform.IsWithin(own))
                continue;
            var bounds = view.Bounds;
            var box = new OrientedBox(new Placement(bounds.Centre, Quaternion.Identity), bounds.Size / 2f);
            if (box.DistanceTo(eye) <= LensRadius || ReachedBySight(box, eye, ends, shortfalls))
                Fade(view);
        }

        foreach (var view in _faded.Keys)
        {
            ref var fade = ref CollectionsMarshal.GetValueRefOrNullRef(_faded, view);
            if (fade.Since > FadeHold || !view.IsRunning)
                _unfaded.Add(view);
            else
                fade.Since += deltaTime;
        }
        foreach (var view in _unfaded)
            Unfade(view);
        _unfaded.Clear();
    }

    private static bool ReachedBySight(
        in OrientedBox box,
        Vector3 eye,
        ReadOnlySpan<Vector3> ends,
        ReadOnlySpan<float> shortfalls
    )
    {
        for (int i = 0; i < ends.Length; i++)
        {
            var sight = ends[i] - eye;
            float length = sight.Length() - shortfalls[i];
            if (length > 0f && Crosses(box, eye, sight / sight.Length(), length))
                return true;
        }
        return false;
    }

    // The sights through the picture's top half that rise, which are all that can meet an overhang.
    private Span<Vector3> SightsUp(Placement lens, Span<Vector3> sights)
    {
        var half = Camera!.HalfExtent;
        int count = 0;
        for (int column = 0; column < OverheadColumns; column++)
        {
            for (int row = 0; row < OverheadRows; row++)
            {
                var across = new Vector2((column + 0.5f) / OverheadColumns * 2f - 1f, (row + 0.5f) / OverheadRows);
                var sight = (lens.Rotation * new Vector3(across * half, 1f)).Normalized();
                if (sight.Y > 0f)
                    sights[count++] = sight;
            }
        }
        return sights[..count];
    }

    private static bool HangsOver(in OrientedBox box, Vector3 eye, ReadOnlySpan<Vector3> sightsUp)
    {
        float above = box.Bounds.Min.Y - eye.Y;
        if (above is < 0f or > Overhang)
            return false;
        foreach (var sight in sightsUp)
        {
            if (Crosses(box, eye, sight, Overhang / sight.Y))
                return true;
        }
        return false;
    }

    private static bool Crosses(in OrientedBox box, Vector3 eye, Vector3 along, float length)
    {
        // A box is reached by the sight only if the sphere round it is.
        var toBox = box.Frame.Position - eye;
        float nearest = Math.Clamp(Vector3.Dot(toBox, along), 0f, length);
        return Vector3.DistanceSquared(toBox, along * nearest) <= box.HalfSize.LengthSquared()
            && new Shape(box.Frame, box.HalfSize, 0f).Sweep(new Capsule(eye), along, length, out _, out _);
    }

    private void Fade(MeshView view)
    {
        ref var fade = ref CollectionsMarshal.GetValueRefOrNullRef(_faded, view);
        if (!Unsafe.IsNullRef(ref fade))
            fade.Since = 0f;
        else if (!view.Look.IsTransparent)
            _faded[view] = (view.SeeThrough = FadedLook(view.Material), 0f);
    }

    private Material FadedLook(Material own) =>
        _fadedLooks.TryGetValue(own, out var faded)
            ? faded
            : _fadedLooks[own] = own with { Colour = own.Colour.WithAlpha(FadedAlpha * own.Colour.A) };

    private void Unfade(MeshView view)
    {
        var (faded, _) = _faded[view];
        _faded.Remove(view);
        if (view.SeeThrough == faded)
            view.SeeThrough = null;
    }

    private void UnfadeAll()
    {
        _unfaded.AddRange(_faded.Keys);
        foreach (var view in _unfaded)
            Unfade(view);
        _unfaded.Clear();
    }
}
