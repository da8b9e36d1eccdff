using Overvault.Engine.Graphics;

namespace Overvault.Engine.Ui;

/// <summary>Lays out every canvas, hands the pointer and the keys to its controls, and lists what there is to draw.</summary>
public sealed partial class InterfaceSystem : WorldSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Widget> _widgets = [];
    private readonly List<Element> _blockers = [];

    /// <summary>All that was shown at the last layout, from back to front.</summary>
    public IReadOnlyList<Widget> Widgets => _widgets;

    /// <summary>Brings every rectangle up to date. A frame does this; a renderer does it again for what has changed since.</summary>
    public void LayOut()
    {
        _widgets.Clear();
        _blockers.Clear();
        LayOutCanvases(kept: false);
        LayOutCanvases(kept: true);
    }

    /// <summary>The element that a click on this pixel would land on.</summary>
    public Element? ElementAt(Vector2 pixel)
    {
        for (int i = _blockers.Count - 1; i >= 0; i--)
        {
            if (_blockers[i].IsRunning && _blockers[i].Contains(pixel))
                return _blockers[i];
        }
        return null;
    }

    internal void Add(Canvas canvas) =>
        _canvases.Insert(_canvases.FindLastIndex(other => other.Order <= canvas.Order) + 1, canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    protected internal override void OnAttach()
    {
        _input = World.System<Input.InputHub>();
        World.Phase(FramePhase.Interface).Add(RunFrame);
    }

    private void RunFrame()
    {
        LayOut();
        FollowPointer();
        PressButtonByKey();
        for (int i = 0; i < _widgets.Count; i++)
        {
            if (_widgets[i].IsRunning)
                _widgets[i].Call(static widget => ((Widget)widget).OnInterfaceFrame(widget.Clock.RealDeltaTime));
        }
    }

    private void LayOutCanvases(bool kept)
    {
        var screenSize = Vector2.Max(World.ScreenSize, Vector2.One);
        var fit = screenSize / Canvas.ReferenceSize;
        foreach (var canvas in _canvases)
        {
            if (canvas.Owner.IsKept != kept)
                continue;
            canvas.CoverScreen(screenSize, MathF.Min(fit.X, fit.Y));
            Collect(canvas);
        }
    }

    private void Collect(Element element)
    {
        bool blocks = element.BlocksPointer;
        var components = element.Owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            blocks |= components[i] is { IsRunning: true } and IPointerHandler;
            if (components[i] is Widget { IsRunning: true } widget)
                _widgets.Add(widget);
        }
        if (blocks)
            _blockers.Add(element);

        var children = element.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Owner.Find<Element>() is not { IsRunning: true } child)
                continue;
            child.LayOut(element);
            Collect(child);
        }
    }
}

public static class WorldInterface
{
    extension(World world)
    {
        public InterfaceSystem Interface => world.System<InterfaceSystem>();
    }
}
