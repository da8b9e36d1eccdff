namespace Overvault.Engine.Assets;

public sealed class Preferences { }
