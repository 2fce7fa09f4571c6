using Raylib_cs;

namespace Corvane.Desktop;

/// <summary>Which texture unit holds what.</summary>
internal static class TextureSlot
{
    public const int ShadowMap = 1;
    public const int SceneColor = 2;
    public const int SceneDepth = 3;
    public const int FirstOfMaterial = 4;

    // No shader reads this one, so a texture can be changed here at any time.
    private const int Workbench = 0;

    public static void Bind(int slot, uint texture)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
    }

    public static void BindForChange(uint texture) => Bind(Workbench, texture);
}
