using Overvault.Authoring;
using Overvault.Data;
using Overvault.Engine.Animation;
using Overvault.Testing;

namespace Overvault.Benchmarks;

/// <summary>
/// Building a database from short clips, which cost the most a pose: each is played with a past and a future longer than
/// itself. Every second one has an event.
/// </summary>
public class PreProcessingBenchmarks
{
    private const int PosesPerClip = 10;

    private KeshPreProcessData _settings = null!;

    [Params(1_250, 5_000, 20_000)]
    public int Poses { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _settings = Asset.Create<KeshPreProcessData>();
        _settings.Prefab = new Template("Model", model => Mannequin.Dress(model));
        _settings.TrajectoryPoints.AddRange([-0.5f, -0.25f, 0.25f, 0.5f, 0.75f, 1f]);
        _settings.PoseJoints.AddRange([new(HumanBone.LeftFoot), new(HumanBone.RightFoot), new(HumanBone.Hips)]);
        _settings.EventNames.Add("Vault");
        for (int i = 0; i < Poses / PosesPerClip; i++)
        {
            var composite = KeshAnimationClipComposite.Of(Mannequin.Glide(4f, turnRate: i % 90));
            composite.AddTag(ETags.Tag1, 0.2f, 0.6f);
            if (i % 2 == 0)
                composite.Events.Add(
                    new(0, 0.6f, new EventContact[2], [0.2f, 0.2f], 0.3f, 0.1f, 0.1f) { EventName = "Vault" }
                );
            _settings.CompositeCategories[0].Composites.Add(composite);
        }
    }

    [Benchmark]
    public KeshAnimData? BuildDatabase() => _settings.PreProcessAnimationDataRuntime();
}
