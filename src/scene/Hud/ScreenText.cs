using Tamu;

/// <summary>Places a text on the screen and switches it on and off; off, it gives up its rendered picture.</summary>
public sealed class ScreenText : Component
{
    public enum HorizontalLayout { Center, Left, Right, AsIs }

    /// <summary>In seconds.</summary>
    public float ShowDuration = 0.25f, HideDuration = 0.25f;

    public HorizontalLayout horizontalLayout;
    public float fontSize = 12, allowedWidth = 128;

    /// <summary>The height of the text's area.</summary>
    public int realHeight;

    /// <summary>The height of the text itself.</summary>
    public float totalHeight;

    /// <summary>It is placed from the bottom of the screen.</summary>
    public bool IsSubtitle;

    public string? text;
    public bool on;

    public void UpdateLayout(int width, int height, float bottom)
    {
        if (IsSubtitle)
            Transform.Position = Transform.Position with { y = realHeight + bottom - totalHeight / 2 };
        if (horizontalLayout == HorizontalLayout.Center)
            Transform.Position = Transform.Position with { x = width / 2 };
    }

    public void TurnedOn()
    {
        if (!on)
            SceneObject.SetActive(on = true);
    }

    public void TurnedOff()
    {
        if (!on)
            return;
        SceneObject.SetActive(on = false);
        if (GetComponent<MeshRenderer>()?.SharedMaterial is not { MainTexture: { } texture } material)
            return;

        material.MainTexture = null;
        if (texture is Texture2D picture)
            TextureManager.Instance.FreeTextureMemory(picture);
        else
            texture.DestroyNow();
    }
}
