/*
 * Maps resource paths to recipes and hands them to Resources. The one RecipeSource is filled once,
 * and its lambdas do the modelling and painting later, on demand. Names from Catalogue and
 * SpriteAliases become part of the paths, so renaming an entry changes what a caller must load.
 */
using Okaro.Art.Icons;
using Okaro.Art.Landscape;
using Okaro.Art.Title;

namespace Okaro.Art;

/// <summary>Offers the scenery, the models and their icons as resources, each made when it is first asked for.</summary>
public static class ModelLibrary
{
    private static readonly RecipeSource Source = CreateSource();

    /// <summary>May be called any number of times.</summary>
    public static void Register() => Resources.AddSource(Source);

    private static RecipeSource CreateSource()
    {
        var source = new RecipeSource();
        source.Add("Prefabs/Models/Scenery", Scenery.CreatePrefab);
        source.Add("Sprites/Initialize/Farm", TitleFarm.Picture);
        source.Add("Sprites/Initialize/logo", () => Logo.Of("مرغزار"));
        source.Add("Sprites/Initialize/logoEN", () => Logo.Of("MeadowHold"));
        source.Add("Materials/UICharacrterMaterial", () => new Material(Shader.UICharacter));
        foreach (var entry in Catalogue.Entries)
        {
            source.Add("Prefabs/Models/" + entry.Name, () => ModelBaker.ToPrefab(entry.Build()));
            AddPicture(source, "Sprites/Icons/", entry);
        }
        foreach (var portrait in Catalogue.Portraits)
        {
            AddPicture(source, "Sprites/Portraits/", portrait);
        }
        foreach (var (alias, sprite) in SpriteAliases.All)
        {
            // The target is looked up when the alias is loaded, so it need not be added before the
            // alias, but Register must have run if it is one of the sprites above.
            source.Add("Sprites/" + alias, () => Resources.Load("Sprites/" + sprite)!);
        }
        return source;
    }

    /// <summary>
    /// The outer lambda fixes only the sprite's name and size; the inner one paints the picture
    /// when the sprite calls for it.
    /// </summary>
    private static void AddPicture(RecipeSource source, string folder, Catalogue.Entry entry) =>
        source.Add(
            folder + entry.Name,
            () =>
                new Sprite(
                    entry.Name,
                    new(IconPainter.Size, IconPainter.Size),
                    () => IconPainter.ToTexture(entry.BuildForIcon(), entry.Shot)
                )
        );
}
