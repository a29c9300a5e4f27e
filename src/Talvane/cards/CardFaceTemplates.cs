using Talvane.Engine.Scenes;

namespace Talvane.Cards;

/// <summary>
/// The template of each printed face's target object, by face name: the desk builds one when it
/// attaches the face. Every template holds the face's adapter, and its content object, the
/// target's first child, with the presenter and the models the presenter needs.
/// </summary>
public sealed class CardFaceTemplates
{
    public const string Front = "front";
    public const string Back = "back";
    public const string Table = "table";

    readonly Dictionary<string, Func<string, Template>> byFace = new(StringComparer.Ordinal)
    {
        [Front] = FrontCardTemplate.For,
        [Back] = BackCardTemplate.For,
        [Table] = TableCardTemplate.For,
    };

    /// <summary>Builds a face with another template (a test's presenter, say).</summary>
    public CardFaceTemplates Use(string face, Func<string, Template> template)
    {
        byFace[face] = template;
        return this;
    }

    /// <summary>The template of a card's face; a face no template knows gets a bare target.</summary>
    public Template For(string baseName, string face) =>
        byFace.TryGetValue(face, out var template) ? template(baseName) : Bare;

    static readonly Template Bare = new("target", root => root.Runtime.Scenes.Create("content", root.Transform));
}
