namespace Overvault.Runtime;

/// <summary>
/// The extra layers over motion matching, each at its port of the animator's layer mixer, which is its id: higher ports
/// cover lower ones. It finds a port for a new layer on either side of the animator controller's, keeps the layers that
/// are cross-fading and steps them once a frame, and holds the running fade of the controller's weight.
/// </summary>
/// <remarks>
/// It logs nothing: a caller that is refused gets <see cref="NoLayer"/> or null and says why. Steps are seconds of game
/// time.
/// </remarks>
internal sealed class AnimatorLayers
{
    public const int NoLayer = -1;

    private readonly Dictionary<int, KeshLayer> m_layers = new(3);
    private readonly List<KeshLayer> m_transitioningLayers = new(3);
    private Routine? m_controllerFadeCoroutine;

    /// <summary>The running fade of the controller's port, which a new fade replaces.</summary>
    public ref Routine? ControllerFade => ref m_controllerFadeCoroutine;

    public KeshLayer? Find(int layerId) => m_layers.GetValueOrDefault(layerId);

    /// <summary>
    /// Gives the first empty port before or after the controller's, growing the mixer after it when none is empty, and
    /// puts the layer that <paramref name="createAtPort"/> makes there. <see cref="NoLayer"/> when no port before the
    /// controller is free.
    /// </summary>
    public int Add(Playable layerMixer, int controllerPort, bool beforeController, Func<int, KeshLayer> createAtPort)
    {
        int id = FindPort(layerMixer, controllerPort, beforeController);
        if (id != NoLayer)
            m_layers[id] = createAtPort(id);
        return id;
    }

    /// <summary>Silences the layer, stops its fades and destroys its playables. False for an unknown id.</summary>
    public bool Remove(int layerId)
    {
        if (!m_layers.TryGetValue(layerId, out var layer))
            return false;
        Dismantle(layer);
        return m_layers.Remove(layerId);
    }

    public void RemoveAll()
    {
        foreach (var layer in m_layers.Values)
            Dismantle(layer);
        m_layers.Clear();
    }

    /// <summary>The layer, listed to be stepped each frame until its cross-fade ends; null for an unknown id.</summary>
    public KeshLayer? BeginTransition(int layerId)
    {
        var layer = Find(layerId);
        if (layer is not null && !m_transitioningLayers.Contains(layer))
            m_transitioningLayers.Add(layer);
        return layer;
    }

    /// <summary>Steps every cross-fade, and forgets those that have ended.</summary>
    public void Update(float deltaTime)
    {
        for (int i = m_transitioningLayers.Count - 1; i >= 0; i--)
        {
            if (m_transitioningLayers[i].UpdateTransition(deltaTime))
                m_transitioningLayers.RemoveAt(i);
        }
    }

    private static int FindPort(Playable layerMixer, int controllerPort, bool beforeController)
    {
        int count = layerMixer.InputCount;
        var (first, end) = beforeController ? (1, Math.Min(controllerPort, count)) : (controllerPort + 1, count);
        for (int port = first; port < end; port++)
        {
            if (!layerMixer.Input(port).IsValid)
                return port;
        }
        if (beforeController)
            return NoLayer;
        layerMixer.InputCount = count + 1;
        return count;
    }

    private void Dismantle(KeshLayer layer)
    {
        layer.FadeCoroutine?.Stop();
        m_transitioningLayers.Remove(layer);
        layer.Weight = 0f;
        layer.ClearLayer();
    }
}
