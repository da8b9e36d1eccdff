using Overvault.Engine.Navigation;
using Overvault.Game.Gameplay;
using Overvault.Game.Levels;

namespace Overvault.Game.Screens;

/// <summary>
/// On a level's root: gives the racers the top speed at which the very fastest of them finishes just after a good run.
/// </summary>
internal sealed class RacerPace(Course course, IReadOnlyList<AICharacter> racers) : Component
{
    private const float Margin = 1.03f;
    private const float Slowest = 4.5f;
    private const float Fastest = 8f;

    // The racers draw their own speeds from their agents' when they start.
    protected override int StartOrder => -10;

    protected override void OnStart()
    {
        var corners = new List<Vector3>();
        World.Navigation.FindPath(course.Start.Position, course.Finish, corners);
        float way = corners.Zip(corners.Skip(1), Vector3.Distance).Sum();
        var hops = course.Legs.Where(leg => leg.Move != Levels.Move.Run).ToList();
        float onFoot = way - hops.Sum(leg => Vector3.Distance(leg.From, leg.To));
        float speed = onFoot / (course.Par * Margin - hops.Count * AICharacter.HopTime);
        foreach (var racer in racers)
            racer.Owner.Get<NavigationAgent>().Speed = Scalar.Clamp(speed, Slowest, Fastest);
    }
}
