/*
 * Stores label text in a plain property on a scene component.
 */
using Mallow.Modules.Translation;
using PawTrails.Engine.Scene;

namespace PawTrails.Tests.Framework.Translation;

public sealed class FakeLabel : Component, ITextLabel
{
    public string Text { get; set; } = string.Empty;
}
