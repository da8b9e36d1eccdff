namespace Overvault.Engine.Scenes;

/// <summary>A named call to whichever components of an object care for it. Clip events arrive this way.</summary>
public readonly record struct Message(
    string Name,
    int Int = 0,
    float Float = 0f,
    string Text = "",
    object? Object = null
);

/// <summary>A component that answers messages. It ignores names that it does not know.</summary>
public interface IMessageReceiver
{
    void OnMessage(in Message message);
}
