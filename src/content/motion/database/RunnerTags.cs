using Overvault.Authoring;
using Overvault.Character;
using Overvault.Data;

namespace Overvault.Content.Motion;

/// <summary>The tags of the runner's database. The character finds them by name.</summary>
public static class RunnerTags
{
    // Required tags. Nothing ever asks for Scripted, which keeps poses out of matching without losing their favour tags.
    public const ETags Crouch = ETags.Tag1,
        Strafe = ETags.Tag2,
        Scripted = ETags.Tag3;

    // Favour tags.
    public const ETags Walk = ETags.Tag1,
        Run = ETags.Tag2,
        Sprint = ETags.Tag3,
        BigJump = ETags.Tag22;

    // The user tags that the clips carry.
    public const string DisableGravity = nameof(DisableGravity),
        DisableCollision = nameof(DisableCollision),
        ZeroizeGroundSpeed = nameof(ZeroizeGroundSpeed);

    /// <summary>
    /// The user tags, named and ordered as the character's flags, so that gravity and collision come first, where the
    /// parkour moves look for them.
    /// </summary>
    public static IReadOnlyList<string> UserTags { get; } =
        Enum.GetNames<OstelTagManager.OstelUserTag>()[..(int)OstelTagManager.OstelUserTag.MaxCount];

    public static TagNamingModule CreateModule()
    {
        var module = Asset.Create<TagNamingModule>("RunnerTags");
        Name(module.TagNames, (Crouch, nameof(Crouch)), (Strafe, nameof(Strafe)), (Scripted, nameof(Scripted)));
        Name(module.FavourTagNames, (Walk, nameof(Walk)), (Run, nameof(Run)), (Sprint, nameof(Sprint)));
        Name(module.FavourTagNames, (BigJump, nameof(BigJump)));
        for (int i = 0; i < UserTags.Count; i++)
            module.UserTagNames[i] = UserTags[i];
        return module;
    }

    private static void Name(List<string> names, params ReadOnlySpan<(ETags Tag, string Name)> tags)
    {
        foreach (var (tag, name) in tags)
            names[BitOperations.TrailingZeroCount((uint)tag)] = name;
    }
}
