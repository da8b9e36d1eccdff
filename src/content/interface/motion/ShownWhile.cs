using Overvault.Engine.Ui;

namespace Overvault.Content.Interface;

/// <summary>Keeps an object switched on exactly while a condition holds. It sits on that object's parent.</summary>
public sealed class ShownWhile(SceneObject subject, Func<bool> condition) : Widget
{
    protected override void OnEnable() => OnInterfaceFrame(0f);

    protected override void OnInterfaceFrame(float realDeltaTime) => subject.SetActive(condition());
}
