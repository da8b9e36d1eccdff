namespace Overvault.Samples;

/// <summary>Calls an action whenever its object gets the message of a name, such as a clip's event.</summary>
public sealed class MessageRelay(string name, Action action) : Component, IMessageReceiver
{
    public void OnMessage(in Message message)
    {
        if (message.Name == name)
            action();
    }
}
