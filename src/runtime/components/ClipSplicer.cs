namespace Overvault.Runtime;

/// <summary>A marker that stored scenes may carry. It does nothing at run time.</summary>
public class ClipSplicer : Component;
