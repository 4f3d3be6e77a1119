using System.Reflection;

namespace BunkerDuel.Game.Scenes;

/// <summary>
/// Sets a component's public field by its name while a scene is built. A name that does not exist is a mistake
/// in the scene configuration and fails the build at once rather than leaving a reference unset.
/// </summary>
public static class SceneBinder
{
    public static void Bind(object component, string field, object? value)
    {
        var info = component.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance)
                   ?? throw new MissingFieldException(component.GetType().Name, field);
        info.SetValue(component, value);
    }
}
