using System.Reflection;

namespace Clipverse;

/// <summary>
/// Points every controller's instance field at the controllers of one scene. Each controller keeps
/// its instance in its own private static field (read by its GetInstance); binding a scene sets each
/// of those fields to that scene's controller of the type, or to null when the scene has none, so a
/// call can only ever reach a controller of the scene that is bound.
/// </summary>
public static class SceneInstances
{
    private static readonly Dictionary<Type, FieldInfo> _fields = Scan(out _unbindable);
    private static readonly List<Type> _unbindable;

    /// <summary>Controller types whose instance field could not be found (a test keeps this empty).</summary>
    public static IReadOnlyList<Type> Unbindable => _unbindable;

    private static Dictionary<Type, FieldInfo> Scan(out List<Type> unbindable)
    {
        var fields = new Dictionary<Type, FieldInfo>();
        unbindable = new List<Type>();
        foreach (var type in typeof(ISceneController).Assembly.GetTypes())
        {
            if (!type.IsClass || type.IsAbstract || !typeof(ISceneController).IsAssignableFrom(type)) continue;
            var own = type.GetFields(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly)
                .Where(f => f.FieldType == type && !f.IsInitOnly && !f.IsLiteral).ToArray();
            if (own.Length == 1) fields[type] = own[0];
            else unbindable.Add(type);
        }
        return fields;
    }

    /// <summary>Binds exactly these controllers; every other controller type answers "none in this scene".</summary>
    public static void BindAll(IReadOnlyList<ISceneController> controllers)
    {
        foreach (var field in _fields.Values) field.SetValue(null, null);
        foreach (var c in controllers) Bind(c);
    }

    /// <summary>Binds one controller (a scene adding it while it builds).</summary>
    public static void Bind(ISceneController controller)
    {
        if (_fields.TryGetValue(controller.GetType(), out var field)) field.SetValue(null, controller);
    }
}
