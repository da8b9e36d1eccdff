/*
 * Keeps at most one banner card, redrawn from the banner's state. Loading, hiding, moving and
 * destroying each change a field and then call Redraw, which removes the old card and asks for a
 * new one only if the banner is loaded, not hidden, not destroyed and the device is reachable.
 */
namespace Overvault.Engine.Services;

internal sealed class LocalBanner(AdStock stock, string unit, BannerSize size, BannerPosition position) : IBanner
{
    private BannerPosition _position = position;
    private SceneObject? _card;
    private bool _loaded;
    private bool _hidden;
    private bool _destroyed;

    public Signal<string> Loaded { get; } = new();
    public Signal<ServiceError> Failed { get; } = new();

    public void Load() => stock.Load(unit, OnLoadCompleted);

    public void Show() => SetHidden(false);

    public void Hide() => SetHidden(true);

    public void MoveTo(BannerPosition position)
    {
        _position = position;
        Redraw();
    }

    public void Destroy()
    {
        _destroyed = true;
        Redraw();
    }

    private void OnLoadCompleted(ServiceError? error)
    {
        // A load may still be under way when the banner is destroyed; its answer then raises no
        // signal.
        if (_destroyed)
            return;
        // A failed reload also takes down the card of an earlier success.
        _loaded = error is null;
        Redraw();
        if (error is null)
            Loaded.Raise(unit);
        else
            Failed.Raise(error);
    }

    private void SetHidden(bool hidden)
    {
        _hidden = hidden;
        Redraw();
    }

    private void Redraw()
    {
        _card?.DestroyNow();
        bool visible = _loaded && !_hidden && !_destroyed && stock.Hub.Device.IsReachable;
        _card = visible ? stock.Hub.Local.Cards.IfPresent()?.ShowBanner(size, _position) : null;
    }
}
