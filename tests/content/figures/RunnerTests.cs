using Overvault.Content.Figures;
using Overvault.Content.Motion;
using Overvault.Content.Props;
using Overvault.Engine.Animation;

namespace Overvault.Content.Tests.Figures;

public sealed class RunnerTests : WorldTest
{
    [Fact]
    public void Every_body_stands_on_the_ground_and_no_limb_follows_the_other_side()
    {
        foreach (var mesh in Runners.All.Select(runner => runner.Mesh))
        {
            Assert.InRange(mesh.Bounds.Min.Y, -0.003f, 0.003f);
            Assert.InRange(mesh.Bounds.Max.Y, RunnerSkeleton.Height, RunnerSkeleton.Height + 0.08f);
            for (int i = 0; i < mesh.Vertices.Length; i++)
            {
                var (vertex, weights) = (mesh.Vertices[i], mesh.Weights[i]);
                Assert.Equal(1f, vertex.Normal.Length(), 1e-3f);
                Assert.True(RunnerSkeleton.JointOf((HumanBone)weights.A).X * vertex.Position.X >= 0f);
                Assert.True(RunnerSkeleton.JointOf((HumanBone)weights.B).X * vertex.Position.X >= 0f);
            }
        }
    }

    [Fact]
    public void The_runners_sit_for_their_pictures()
    {
        var studio = World.Create("Studio");
        studio.Light(Moods.BrightMorning);
        studio.Solid(new Vector3(0f, -1f, 0f), new Vector3(40f, 1f, 40f), Materials.Concrete);
        var models = Runners.All.Select((runner, index) => Model(runner, new(1.5f - index, 0f, 0f))).ToList();

        var sheet = new ContactSheet(columns: 2, 960, 540);
        Shoot(Idles.Stand, 0f, yaw: 170f, eye: new(0f, 1.2f, -3f));
        Shoot(Idles.Stand, 0f, yaw: -20f, eye: new(0f, 1.6f, -3f));
        Shoot(RacerClips.Hop, 0.22f, yaw: 120f, eye: new(0f, 1.2f, -3f));
        Shoot(Emotes.NameOf(Emotes.Victory), 1.62f, yaw: 180f, eye: new(0f, 1.2f, -3.4f));
        sheet.Save("figures/runners");

        var faces = new ContactSheet(columns: 4, 420, 420);
        foreach (float yaw in new[] { 165f, 110f })
        {
            Pose(Idles.Stand, 0f, yaw);
            foreach (var head in models.Select(model => model.Transform.Position + Vector3.UnitY * 1.64f))
            {
                World.LookFrom(head - Vector3.UnitZ * 1.1f, head, fieldOfView: 28f);
                faces.Add(World);
            }
        }
        faces.Save("figures/faces");

        void Shoot(string clip, float time, float yaw, Vector3 eye)
        {
            Pose(clip, time, yaw);
            World.LookFrom(eye, Vector3.UnitY, fieldOfView: 44f);
            sheet.Add(World);
        }

        void Pose(string clip, float time, float yaw)
        {
            foreach (var model in models)
            {
                model.Transform.Rotation = Rotation.FromYaw(yaw);
                var pose = RunnerClips.Get(clip).PoseAt(time);
                foreach (var bone in Humanoid.Bones)
                    model.Get<Animator>().Bone(bone)!.LocalPlacement = RunnerSkeleton.Avatar.LocalPlacement(pose, bone);
            }
        }
    }

    private SceneObject Model(Runner runner, Vector3 position)
    {
        var model = RunnerSkeleton.Model.Spawn(World, new Placement(position));
        runner.Dress(model);
        return model;
    }
}
