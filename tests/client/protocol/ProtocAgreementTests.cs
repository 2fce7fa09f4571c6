/*
 * Compares the project's protocol code with protoc, which serves as an independent reference. One
 * test matches the catalogue's counts and enumerations against protoc's description, and two
 * exchange random messages, one in each direction. The Protoc fixture is shared by the tests of
 * the class, and each exchange covers one message of every type in a single run of protoc.
 */
using CsCheck;
using Google.Protobuf.Reflection;

namespace Corvane.Protocol.Tests;

public class ProtocAgreementTests(Protoc protoc) : IClassFixture<Protoc>
{
    [Fact]
    public void The_catalogue_is_whole_and_protoc_sees_the_same_enumerations()
    {
        var files = protoc.Describe().ToList();
        var messages = files.SelectMany(file => file.MessageType).SelectMany(WithNested).ToList();
        // Enumerations can be declared at the top level or inside a message, so both places are
        // gathered.
        var enumerations = files.SelectMany(file => file.EnumType).Concat(messages.SelectMany(message => message.EnumType));
        var rules = messages.SelectMany(message => message.Field).CountBy(field => $"{field.Label}").ToDictionary();

        Assert.Equal((738, 74), (Catalogue.Messages.Count, Catalogue.Enumerations.Count));
        Assert.Equal(3047, Catalogue.Messages.Values.Sum(type => type.GetFields().Length));
        // The three counts add up to the 3047 fields found by reflection: 461 + 2420 + 166.
        Assert.Equal((461, 2420, 166), (rules["Required"], rules["Optional"], rules["Repeated"]));
        // Sorted on both sides, because the two sources need not list enumerations in the same
        // order.
        Assert.Equal(enumerations.Select(Members).Order(), Catalogue.Enumerations.Values.Select(Members).Order());
    }

    /// <summary>
    /// Each of the five samples is a seed, from which the same messages can be built again after a
    /// failure.
    /// </summary>
    [Fact]
    public void Protoc_reads_our_bytes_to_the_same_values() => Gen.Int.Sample(seed =>
    {
        var messages = new RandomMessages(seed).OneOfEachType();

        var theirs = protoc.Decode(messages.Select(message => message.Encode()));

        Assert.Equal(messages.Select(TextFormat.Print), theirs.Select(TextFormat.Print));
    }, iter: 5);

    [Fact]
    public void We_read_the_bytes_of_protoc_to_the_same_values() => Gen.Int.Sample(seed =>
    {
        var messages = new RandomMessages(seed).OneOfEachType();

        // Pairs by position, which works because OneOfEachType and Encode both follow the
        // catalogue's order.
        var ours = messages.Zip(protoc.Encode(messages), (message, bytes) => Wire.Decode(message.GetType(), bytes));

        Assert.Equal(messages.Select(TextFormat.Print), ours.Select(TextFormat.Print));
    }, iter: 5);

    /// <summary>
    /// Yields the message itself and then, by recursion, those nested at any depth.
    /// </summary>
    private static IEnumerable<DescriptorProto> WithNested(DescriptorProto message) =>
        message.NestedType.SelectMany(WithNested).Prepend(message);

    private static string Members(EnumDescriptorProto enumeration) =>
        enumeration.Name + string.Concat(enumeration.Value.Select(member => $" {member.Name}={member.Number}"));

    /// <summary>
    /// Gives the same text as the overload above, such as "Name A=0 B=1". IsLiteral leaves out the
    /// instance field in which an enum stores its value.
    /// </summary>
    private static string Members(Type enumeration) =>
        enumeration.Name + string.Concat(enumeration.GetFields()
            .Where(field => field.IsLiteral)
            .Select(field => $" {field.Name}={field.GetRawConstantValue()}"));
}
