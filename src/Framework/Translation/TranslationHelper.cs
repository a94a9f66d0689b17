using Mallow.Modules.Core;
using PawTrails.Engine.Scene;

namespace Mallow.Modules.Translation;

/// <summary>Looks a key up in the registered translation module.</summary>
public static class TranslationHelper
{
    private static TranslationModule? _module;

    public static string GetTranslation(string key)
    {
        // A module of a world that is no longer running counts as destroyed.
        if (_module == null || _module.IsDestroyed || _module.SceneObject.IsDestroyed || _module.World != World.Current)
        {
            _module = ModuleManager.GetModule<TranslationModule>()
                      ?? throw new InvalidOperationException("No translation module is registered, so \"" + key + "\" cannot be looked up");
        }

        return _module.GetTranslation(key);
    }
}
