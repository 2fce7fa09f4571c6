/*
 * Hands a .shader file's name and text to Shader, whose constructor parses them.
 */
namespace Corvane.Engine;

internal sealed class ShaderFormat() : AssetFormat(typeof(Shader), ".shader")
{
    public override Asset Read(ContentFile file) => new Shader(file.Name, file.Text);
}
