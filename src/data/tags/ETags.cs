namespace Overvault.Data;

/// <summary>Required tags, favour tags or idle traits. The database names the bits of each use.</summary>
[Flags]
public enum ETags
{
    None = 0,
    Tag1 = 1 << 0,
    Tag2 = 1 << 1,
    Tag3 = 1 << 2,
    Tag4 = 1 << 3,
    Tag5 = 1 << 4,
    Tag6 = 1 << 5,
    Tag7 = 1 << 6,
    Tag8 = 1 << 7,
    Tag9 = 1 << 8,
    Tag10 = 1 << 9,
    Tag11 = 1 << 10,
    Tag12 = 1 << 11,
    Tag13 = 1 << 12,
    Tag14 = 1 << 13,
    Tag15 = 1 << 14,
    Tag16 = 1 << 15,
    Tag17 = 1 << 16,
    Tag18 = 1 << 17,
    Tag19 = 1 << 18,
    Tag20 = 1 << 19,
    Tag21 = 1 << 20,
    Tag22 = 1 << 21,
    Tag23 = 1 << 22,
    Tag24 = 1 << 23,
    Tag25 = 1 << 24,
    Tag26 = 1 << 25,
    Tag27 = 1 << 26,
    Tag28 = 1 << 27,
    Tag29 = 1 << 28,
    Tag30 = 1 << 29,

    /// <summary>A pose that carries it is never a search candidate.</summary>
    DoNotUse = 1 << 30,
    Reserved = 1 << 31,
}
