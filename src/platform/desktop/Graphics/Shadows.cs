/*
 * Names the kinds of shadows a picture can have, from which ShaderVariant picks the macros to
 * compile with.
 */
namespace Corvane.Desktop;

internal enum Shadows
{
    None,
    Hard,
    Soft,
}
