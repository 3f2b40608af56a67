namespace Okaro.UI;

// The 3D character that may stand beside a window, and the canvas's depth behind it.
public partial class WindowBase
{
    public const string CHARACTER_MATERIAL_PATH = "Materials/UICharacrterMaterial";

    private const float CHARACTER_FADE_TIME = 1;
    private const float RESET_DEPTH = 1;

    private static readonly Color ActiveColor = Color.White;
    private static readonly Color DisableColor = Color.White.WithAlpha(0);

    protected UISpaceCharacter? windowCharacterScript;

    private Shader? orginShader;
    private Tween? characterFade;

    /// <summary>The path of the character's prefab; empty for none.</summary>
    public string? WindowCharacterName { get; set; }
    public float CharacterXOffset { get; set; }
    public float CharacterYOffset { get; set; }
    public float CharacterScaleMultiplier { get; set; } = 0.15f;
    public bool ResetPlaneDistance { get; set; }

    /// <summary>The character stands on the other side in a right-to-left reading, as the window's own layout does.</summary>
    public bool CharacterFollowsReading { get; set; }

    /// <summary>How far behind the camera's near plane the window's canvas is drawn.</summary>
    public float WindowDepth { get; set; }

    private Material? CharacterMaterial => windowCharacterScript?.Node.GetInChildren<Renderer>()?.Material;

    /// <summary>Fades the named character in, in place of any other, and moves the canvas behind it.</summary>
    public void InstantiateWindowCharacter()
    {
        var nearClip = GameCamera?.NearClip ?? 0;
        if (!string.IsNullOrEmpty(WindowCharacterName) && AttachCharacter(WindowCharacterName) is { } character)
        {
            WindowDepth = character.GetBoundMagnitude();
            StandBehindPanel(character);
            FadeCharacterIn();
        }
        else
            WindowDepth = ResetPlaneDistance
                ? RESET_DEPTH
                : WindowsManager.Instance.Canvas2D.Canvas.PlaneDistance - nearClip;
        windowCanvas?.PlaneDistance = nearClip + WindowDepth;
    }

    // The figure stands over the HUD and the world, and behind this window and all that is shown over it.
    private void StandBehindPanel(UISpaceCharacter character) =>
        character.Node.GetOrAdd<ForegroundGroup>().DrawnUnder = ScreenLayers.SortingOrderOf(Node);

    public void RemoveWindowCharacter()
    {
        if (windowCharacterScript is null)
            return;

        // Another window may take the character at once, and must not share it with this one's fade.
        characterFade?.Cancel();
        ObjectPool<UISpaceCharacter>.Instance.SendToPool(windowCharacterScript);
        windowCharacterScript = null;
    }

    /// <summary>Makes a character ahead of its first showing, measured once, and leaves it waiting in the pool.</summary>
    protected void PrepareCharacter(string path)
    {
        if (CameraExtensions.WorldCamera is null)
            return;
        var pool = ObjectPool<UISpaceCharacter>.Instance;
        var character = pool.GetFromPool(
            new UISpaceCharacterUserData(path, CharacterXOffset, CharacterYOffset, CharacterScaleMultiplier)
        );
        character.SeenRect();
        pool.SendToPool(character);
    }

    private static void InstallCharacterPool()
    {
        var pool = ObjectPool<UISpaceCharacter>.Instance;
        if (pool.Factory is null)
            (pool.ObjectHolder, pool.Factory) = (new UISpaceCharacterObjectHolder(), new UISpaceCharacterFactory());
    }

    private UISpaceCharacter? AttachCharacter(string path)
    {
        if (windowCharacterScript?.Node.Name == path)
            return windowCharacterScript;

        if (CharacterMaterial is { } material)
            (material.Shader, material.Color) = (orginShader ?? material.Shader, ActiveColor);
        RemoveWindowCharacter();
        var userData = new UISpaceCharacterUserData(path, CharacterXOffset, CharacterYOffset, CharacterScaleMultiplier)
        {
            FromRight = CharacterFollowsReading && UIText.IsRightToLeft,
        };
        return windowCharacterScript = ObjectPool<UISpaceCharacter>.Instance.GetFromPool(userData);
    }

    private void FadeCharacterIn()
    {
        if (CharacterMaterial is not { } material)
            return;
        orginShader = material.Shader;
        (material.Color, material.Shader) = (DisableColor, Resources.Load<Material>(CHARACTER_MATERIAL_PATH)!.Shader);
        characterFade?.Cancel();
        characterFade = Tween.Colors(
            Node,
            DisableColor,
            ActiveColor,
            CHARACTER_FADE_TIME,
            color => material.Color = color
        );
    }

    public sealed record UISpaceCharacterUserData(
        string CharacterPath,
        float CharacterXOffset,
        float CharacterYOffset,
        float CharacterScaleMultiplier
    )
    {
        public bool FromRight { get; init; }
    }

    public sealed class UISpaceCharacterObjectHolder
        : KeyedObjectHolder<UISpaceCharacter, UISpaceCharacterUserData, string>
    {
        protected override string KeyOf(UISpaceCharacter item) => item.Node.Name;

        protected override string KeyWanted(UISpaceCharacterUserData userData) => userData.CharacterPath;
    }

    public sealed class UISpaceCharacterFactory : SceneObjectFactory<UISpaceCharacter>
    {
        public override UISpaceCharacter Instantiate(object? userData)
        {
            var path = ((UISpaceCharacterUserData)userData!).CharacterPath;
            var model = AssetsManager.Instance.CreateFromPrefab(path, inApplicationLifetime: true);
            Development.Assert(model is not null, $"Character [{path}] doesn't exists or couldn't load");
            if (model is null)
                return null!;

            UISpaceCharacter character = GameCamera is { Orthographic: true }
                ? model.Add<UISpaceCharacterOrthographic>()
                : model.Add<UISpaceCharacterPerspective>();
            BeforeGetFromPool(character, userData);
            return character;
        }

        public override void BeforeGetFromPool(UISpaceCharacter item, object? userData)
        {
            var wanted = (UISpaceCharacterUserData)userData!;
            (item.FromRight, item.SeenAt, item.Turn) = (wanted.FromRight, null, 0);
            item.SetData(wanted.CharacterXOffset, wanted.CharacterYOffset, wanted.CharacterScaleMultiplier);
            item.Node.Name = wanted.CharacterPath;
        }
    }
}
