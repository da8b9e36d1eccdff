/*
 * Moves an element from an off-screen start to the place it had on creation. OnCreate records that
 * place before displacing the element, and later runs rely on the record. Animate, or enabling
 * with actWhenEnabled set, lets OnUpdate move it; endedAnimation then releases a slide that waits
 * for this one.
 */
using Overvault.Engine.Ui;

namespace Overvault.Game.Menus;

/// <summary>Slides an element to its place from off the screen, in real time.</summary>
public sealed class ButtonSlideAnimation : Component
{
    private const float Speed = 4000f;
    private const float Arrived = 0.05f;
    private static readonly Vector2 s_offScreen = new(1000f, 500f);

    public SlideFrom slideFrom;
    public bool actWhenEnabled;
    public Element getRect = null!;
    public Vector2 originalPosition;
    public bool actNow;
    public bool endedAnimation;

    /// <summary>A slide that has to end before this one begins.</summary>
    public ButtonSlideAnimation? playWhenThisEnds;

    public enum SlideFrom
    {
        Left,
        Right,
        Top,
        Buttom,
    }

    /// <summary>
    /// Replaces one coordinate and keeps the other, so the path is level or upright: a place of
    /// (200, 50) entered from the Left starts at (-1000, 50).
    /// </summary>
    private Vector2 StartPosition =>
        slideFrom switch
        {
            SlideFrom.Left => originalPosition with { X = -s_offScreen.X },
            SlideFrom.Right => originalPosition with { X = s_offScreen.X },
            SlideFrom.Top => originalPosition with { Y = s_offScreen.Y },
            _ => originalPosition with { Y = -s_offScreen.Y },
        };

    public void Animate() => actNow = true;

    protected override void OnCreate()
    {
        getRect = Owner.Element;
        originalPosition = getRect.Position;
        getRect.Position = StartPosition;
    }

    protected override void OnEnable()
    {
        if (actWhenEnabled)
            (getRect.Position, actNow, endedAnimation) = (StartPosition, true, false);
    }

    protected override void OnUpdate()
    {
        // Without a predecessor the pattern does not match, and the slide begins at once.
        if (!actNow || endedAnimation || playWhenThisEnds.IfPresent() is { endedAnimation: false })
            return;
        getRect.Position = Vectors.MoveTowards(getRect.Position, originalPosition, Speed * Clock.RealDeltaTime);
        endedAnimation = Vector2.Distance(getRect.Position, originalPosition) < Arrived;
        // A slide that replays on enabling stays enabled here, and the early return above keeps it
        // idle.
        if (endedAnimation && !actWhenEnabled)
            Enabled = false;
    }
}
