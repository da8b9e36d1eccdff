namespace Overvault.Character;

/// <summary>An entry of a character catalogue: a database with the settings that suit it. Only designers read it.</summary>
public class PavoAnimDataConfig : Asset
{
    public string guiName = "";
    public string description = "";
    public KeshAnimData? animData;
    public OstelCharacterBaseConfig? config;
    public CalibrationModule? calibrationModule;
    public string[] supportedCharacterStates = [];
    public bool hasParkour;
}
