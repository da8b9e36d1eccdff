/*
 * Spawn replaces the last grid with a new one, either at once or through a routine, and both ways
 * end in SpawnActor, which records the character's animator in m_actors. ClearActors and the
 * interval slider reach the characters through that list. Apart from this, OnUpdate keeps a window
 * of recent frame rates and writes the latest and the mean to the labels. The UI fields are
 * optional, and without them the spawner works from its own numbers.
 */
using Overvault.Engine.Ui;
using Overvault.Runtime;

namespace Overvault.Samples;

/// <summary>Spawns a grid of motion-matching characters and shows the frame rate that they leave.</summary>
public sealed class StressTestSpawner : Component
{
    /// <summary>The middle of the grid in the world, wherever the spawner is.</summary>
    public static readonly Vector3 GridCentre = new(12.3f, 0f, 17f);

    private const int AveragedFrames = 60;

    /// <summary>A character with its animator on its root.</summary>
    public Template? SpawnPrefab;
    public int Rows = 10;
    public int Cols = 10;
    public float Spacing = 1f;

    /// <summary>Spawns one character a frame, so that their searches fall in different frames.</summary>
    public bool OffsetUpdates;
    public Slider? UpdateIntervalSlider;
    public Label? UpdateIntervalValue;
    public InputField? ColumnsInputField;
    public InputField? RowsInputField;
    public Label? FPS;
    public Label? AveFPS;

    private static readonly Dictionary<int, string> s_rateTexts = [];

    private readonly List<KeshAnimator> m_actors = new(101);
    private readonly Queue<float> m_fpsFrames = new(AveragedFrames + 1);
    /// <summary>
    /// The sum of m_fpsFrames, kept in step with it so that the mean needs no walk over the queue.
    /// </summary>
    private double cumulativeFPS;
    private Routine? _spawning;

    public IReadOnlyList<KeshAnimator> Actors => m_actors;

    public void Spawn()
    {
        ClearActors();
        if (SpawnPrefab is null)
            return;
        if (OffsetUpdates)
            _spawning = StartRoutine(OffsetSpawn(SpawnPrefab));
        else
            SpawnIdentical(SpawnPrefab);
    }

    public void ClearActors()
    {
        // Stopped first, or a routine that is still running would go on adding characters to the
        // emptied list.
        _spawning?.Stop();
        foreach (var actor in m_actors)
            actor.IfPresent()?.Owner.Destroy();
        m_actors.Clear();
    }

    /// <summary>Text that is no whole number changes nothing.</summary>
    public void SetColums() => Cols = int.TryParse(ColumnsInputField?.Text, out int count) ? count : Cols;

    /// <inheritdoc cref="SetColums"/>
    public void SetRows() => Rows = int.TryParse(RowsInputField?.Text, out int count) ? count : Rows;

    /// <summary>
    /// Reaches the characters that already stand; SpawnActor gives later ones the slider's value.
    /// </summary>
    public void SetActorUpdateInterval() => m_actors.ForEach(ApplyUpdateInterval);

    public void SetUpdateIntervalValue() => UpdateIntervalValue?.Text = $"{UpdateIntervalSlider?.Value:F3}";

    protected override void OnStart()
    {
        ColumnsInputField?.Text = $"{Cols}";
        RowsInputField?.Text = $"{Rows}";
    }

    protected override void OnUpdate()
    {
        // A duration of 0 would give an infinite rate, and taking that out of the sum again later
        // would leave NaN there for good.
        if (Clock.FrameDuration <= 0f)
            return;

        float rate = 1f / Clock.FrameDuration;
        if (m_fpsFrames.Count == AveragedFrames)
            cumulativeFPS -= m_fpsFrames.Dequeue();
        m_fpsFrames.Enqueue(rate);
        cumulativeFPS += rate;
        FPS?.Text = TextOf(rate);
        AveFPS?.Text = TextOf((float)(cumulativeFPS / m_fpsFrames.Count));
    }

    // Kept, so that the meter makes no garbage of its own in the frames that it measures.
    private static string TextOf(float rate)
    {
        int whole = Scalar.RoundToInt(rate);
        return s_rateTexts.TryGetValue(whole, out string? text) ? text : s_rateTexts[whole] = $"{whole}";
    }

    private void SpawnIdentical(Template prefab)
    {
        foreach (var place in GridPlaces())
            SpawnActor(prefab, place);
    }

    private IEnumerator<Wait> OffsetSpawn(Template prefab)
    {
        foreach (var place in GridPlaces())
        {
            SpawnActor(prefab, place);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Lazy, so OffsetSpawn reads Rows, Cols and Spacing as it goes, and a change midway shapes the
    /// rest of the grid. Rows run along X and columns along Z: 10 rows at a spacing of 1 stand from
    /// 5 below the centre to 4 above it. A count of 0 or less gives no places.
    /// </summary>
    private IEnumerable<Vector3> GridPlaces()
    {
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Cols; column++)
                yield return GridCentre + Spacing * new Vector3(row - Rows / 2f, 0f, column - Cols / 2f);
        }
    }

    private void SpawnActor(Template prefab, Vector3 place)
    {
        var actor = prefab.Spawn(World, new Placement(place));
        actor.SetActive(true);
        m_actors.Add(actor.Get<KeshAnimator>());
        ApplyUpdateInterval(m_actors[^1]);
    }

    private void ApplyUpdateInterval(KeshAnimator actor)
    {
        if (UpdateIntervalSlider is not null)
            actor.UpdateInterval = UpdateIntervalSlider.Value;
    }
}
