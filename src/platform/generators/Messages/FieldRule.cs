namespace Corvane.Generators.Messages;

internal enum FieldRule
{
    Required,
    Optional,
    Repeated,
}
