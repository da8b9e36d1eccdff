/*
 * The runners' meshes are checked in numbers and then drawn for the eye. The first two tests
 * compare bounds, normals, bone weights and index counts of the fine and coarse bodies. The last
 * one asserts nothing: it dresses a model for each runner, sets their bones straight from a clip
 * and saves contact sheets, going over to the coarse meshes part of the way through.
 */
using Overvault.Content.Figures;
using Overvault.Content.Motion;
using Overvault.Content.Props;
using Overvault.Engine.Animation;
using Overvault.Engine.Graphics;

namespace Overvault.Content.Tests.Figures;

public sealed class RunnerTests : WorldTest
{
    [Fact]
    public void Every_body_stands_on_the_ground_and_no_limb_follows_the_other_side()
    {
        foreach (var mesh in Runners.All.SelectMany(runner => new[] { runner.Mesh, runner.Mesh.Coarse! }))
        {
            // The soles may miss the ground by 3 mm, while the top may rise up to 8 cm above the
            // skeleton's height.
            Assert.InRange(mesh.Bounds.Min.Y, -0.003f, 0.003f);
            Assert.InRange(mesh.Bounds.Max.Y, RunnerSkeleton.Height, RunnerSkeleton.Height + 0.08f);
            for (int i = 0; i < mesh.Vertices.Length; i++)
            {
                var (vertex, weights) = (mesh.Vertices[i], mesh.Weights[i]);
                Assert.Equal(1f, vertex.Normal.Length(), 1e-3f);
                // The product is negative only when joint and vertex lie on opposite sides, such
                // as a left foot joint pulling a vertex of the right leg. Joints on the middle
                // line have x = 0 and pass for either side.
                Assert.True(RunnerSkeleton.JointOf((HumanBone)weights.A).X * vertex.Position.X >= 0f);
                Assert.True(RunnerSkeleton.JointOf((HumanBone)weights.B).X * vertex.Position.X >= 0f);
            }
        }
    }

    [Fact]
    public void A_coarse_body_keeps_the_outline_at_a_quarter_of_the_triangles()
    {
        foreach (var (fine, coarse) in Runners.All.Select(runner => (runner.Mesh, runner.Mesh.Coarse!)))
        {
            // Index counts stand in for triangles, three to each: a fine body of 6000 indices
            // allows 1000 to 2000 in the coarse one.
            Assert.InRange(coarse.Indices.Length, fine.Indices.Length / 6, fine.Indices.Length / 3);
            Check.Near(fine.Bounds.Min, coarse.Bounds.Min, 0.02f);
            Check.Near(fine.Bounds.Max, coarse.Bounds.Max, 0.02f);
        }
    }

    [Fact]
    public void The_runners_sit_for_their_pictures()
    {
        var studio = World.Create("Studio");
        studio.Light(Moods.BrightMorning);
        studio.Solid(new Vector3(0f, -1f, 0f), new Vector3(40f, 1f, 40f), Materials.Concrete);
        // The models stand side by side, a metre apart, beginning at x = 1.5.
        var models = Runners.All.Select((runner, index) => Model(runner, new(1.5f - index, 0f, 0f))).ToList();

        var sheet = new ContactSheet(columns: 2, 960, 540);
        Shoot(Idles.Stand, 0f, yaw: 170f, eye: new(0f, 1.2f, -3f));
        Shoot(Idles.Stand, 0f, yaw: -20f, eye: new(0f, 1.6f, -3f));
        Shoot(RacerClips.Hop, 0.22f, yaw: 120f, eye: new(0f, 1.2f, -3f));
        Shoot(Emotes.NameOf(Emotes.Victory), 1.62f, yaw: 180f, eye: new(0f, 1.2f, -3.4f));
        sheet.Save("figures/runners");

        // As they are drawn from afar and in shadow maps, seen from near to show what is lost.
        foreach (var view in World.FindAll<SkinnedMeshView>())
            view.Mesh = view.Mesh.Coarse!;
        // From here on the views show the coarse meshes, the faces included, so pictures of the
        // fine bodies have to be taken before this.
        var coarse = new ContactSheet(columns: 2, 960, 540);
        Pose(Idles.Stand, 0f, yaw: 170f);
        World.LookFrom(new(0f, 1.2f, -3f), Vector3.UnitY, fieldOfView: 44f);
        coarse.Add(World);
        // Only the pose changes; the camera stays where the first coarse picture put it.
        Pose(RacerClips.Run, 0.2f, yaw: 120f);
        coarse.Add(World);
        coarse.Save("figures/coarse-runners");

        var faces = new ContactSheet(columns: 4, 420, 420);
        foreach (float yaw in new[] { 165f, 110f })
        {
            Pose(Idles.Stand, 0f, yaw);
            // Aims 1.64 m above each model's root, about the height of the face, from 1.1 m away
            // on the -Z side, which the yaws near 180 turn the models towards.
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

        // Writes the bones directly, with no graph playing, so a picture shows exactly the given
        // time of the clip. The root's position is left alone, which keeps the models in their row
        // even in a run or a hop.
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

    /// <summary>
    /// The bare skeleton is spawned first, because the runner's dress is put on an existing model.
    /// </summary>
    private SceneObject Model(Runner runner, Vector3 position)
    {
        var model = RunnerSkeleton.Model.Spawn(World, new Placement(position));
        runner.Dress(model);
        return model;
    }
}
