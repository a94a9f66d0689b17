namespace Mallow.Modules.Translation;

/// <summary>A component on the same object that shows a line of text; <see cref="TranslationText"/> fills it.</summary>
public interface ITextLabel
{
    string Text { get; set; }
}
