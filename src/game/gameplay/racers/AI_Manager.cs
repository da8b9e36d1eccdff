namespace Overvault.Game.Gameplay;

/// <summary>Picks three of the scene's racers and puts them on the level's starts, or about the open world.</summary>
public sealed class AI_Manager : Component
{
    public const int RacerCount = 3;

    /// <summary>Every racer of the scene; their objects start inactive.</summary>
    public AICharacter[] AICharacters = [];

    /// <summary>Where racers appear in free roam, and what they run between.</summary>
    public Transform[] spawnPoints = [];
    public readonly List<AICharacter> ActiveAIList = [];

    private Transform? player;

    public static AI_Manager? instance => World.Current.GetStatic<AI_Manager>();

    public void ActiveAICharacter()
    {
        AICharacter[] shuffled = [.. AICharacters];
        World.Random.Shuffle(shuffled);
        foreach (var racer in shuffled.Take(RacerCount))
        {
            ActiveAIList.Add(racer);
            racer.Owner.SetActive(true);
        }
        SetPlayerSpawnPoint();
    }

    public void SetPlayerSpawnPoint()
    {
        foreach (var (index, racer) in ActiveAIList.Index())
        {
            if (GameManager.IsFreeRoam)
            {
                int point = World.Random.Range(0, spawnPoints.Length);
                racer.Transform.Placement = spawnPoints[point].Placement;
                racer.Target = spawnPoints[(point + 1) % spawnPoints.Length];
            }
            else if (CheckPoints_Manager.instance is { } level)
            {
                var start = level.AI_SpawnPoints[index];
                racer.Transform.Placement = new Placement(start.Position, (player ?? start).Rotation);
                racer.Target = level.AI_FinishPoints[index];
            }
        }
    }

    protected override void OnCreate()
    {
        if (instance is null)
            World.SetStatic(this);
    }

    protected override void OnStart()
    {
        player = GameManager.instance?.CurrentPlayer.Transform;
        ActiveAICharacter();
    }
}
