using Overvault.Engine.Graphics;

namespace Overvault.Content.Figures;

/// <summary>One of the people who can be played or raced against: a name and a skinned body on the shared skeleton.</summary>
public sealed class Runner
{
    /// <summary>The name of the object that <see cref="Dress"/> adds.</summary>
    public const string BodyName = "Body";

    private static readonly Material s_material = new("Runner", Colour.White) { Gloss = 0.03f };

    private readonly Func<Colour, Figure> _design;
    private readonly Lazy<Mesh> _mesh;

    internal Runner(string name, Colour colour, Func<Colour, Figure> design) =>
        (Name, Colour, _design, _mesh) = (name, colour, design, new(() => design(colour).Build()));

    public string Name { get; }

    /// <summary>The colour of the clothes, by which this runner is known from afar.</summary>
    public Colour Colour { get; }

    public Mesh Mesh => _mesh.Value;

    /// <summary>The same person in clothes of another colour.</summary>
    public Runner In(Colour colour) => new(Name, colour, _design);

    /// <summary>Puts this body on a model that has the runner's bones. The object returned is all that is seen, and can be hidden alone.</summary>
    public SceneObject Dress(SceneObject model)
    {
        var avatar = RunnerSkeleton.Avatar;
        Transform[] bones =
        [
            .. Humanoid
                .Bones.ToArray()
                .Select(bone =>
                    model.Transform.FindNamed(avatar.NameOf(bone))
                    ?? throw new ArgumentException($"{model} has no bone {bone}.", nameof(model))
                ),
        ];
        var rest = avatar.ModelPlacements(avatar.RestPose);
        var body = model.CreateChild(BodyName);
        body.Add(new SkinnedMeshView(Mesh, bones, [.. rest], s_material));
        return body;
    }
}
