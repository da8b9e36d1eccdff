namespace Overvault.Authoring;

/// <summary>Tag names that several databases can share. Each list has 32, and name i belongs to bit i.</summary>
[AssetMenu("Kesh/Core/Modules/KeshTagModule", "KeshTagModule")]
public sealed class TagNamingModule : Asset
{
    [Stored]
    private List<string> m_tagNames = [];

    [Stored]
    private List<string> m_favourTagNames = [];

    [Stored]
    private List<string> m_userTagNames = [];

    public List<string> TagNames => m_tagNames;
    public List<string> FavourTagNames => m_favourTagNames;
    public List<string> UserTagNames => m_userTagNames;

    protected override void OnEnable()
    {
        TagNameLists.InitTagList(ref m_tagNames);
        TagNameLists.InitFavourTagList(ref m_favourTagNames);
        TagNameLists.InitUserTagList(ref m_userTagNames);
    }
}
