/*
 * Lets callers report an event by name alone, getting no result back.
 */
namespace Overvault.Engine.Services;

public interface IAnalytics
{
    void Send(string eventName);
}
