using Kelvador.Content.Core;
using Kelvador.Engine.Scenes;

namespace Kelvador.Content;

/// <summary>All the game's scenes, templates and physics layers, gathered area by area.</summary>
public static class GameContent
{
    public static ContentLibrary Build()
    {
        var content = new ContentLibrary();
        CoreContent.Register(content);
        return content;
    }
}
