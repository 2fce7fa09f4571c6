/*
 * Runs the protoc program so that tests can compare its view of the catalogue and its bytes with
 * the project's own. The constructor writes an envelope schema with one numbered field for each
 * type in Catalogue.Messages, and Describe, Encode and Decode each start protoc once on that
 * schema through Run. Messages and encodings are matched to types by position alone, so callers
 * must pass one of each in the catalogue's order. Dispose deletes the temporary folder.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Corvane.Protocol.Tests;

/// <summary>
/// The reference compiler as a peer. It handles one message a run, so it is given an envelope with a field for each type.
/// </summary>
public sealed class Protoc : IDisposable
{
    private static readonly string CatalogueFolder = Path.Combine(AppContext.BaseDirectory, "catalogue");
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("corvane-protoc-");

    public Protoc()
    {
        var imports = Directory.GetFiles(CatalogueFolder).Select(path => $"import \"{Path.GetFileName(path)}\";");
        // Field numbers start at 1 because 0 is not allowed. Field m0 has number 1, and Encode and
        // Decode rely on the same numbering.
        var fields = Catalogue.Messages.Keys.Select((name, i) => $"optional pb.{name} m{i} = {i + 1};");
        File.WriteAllLines(
            Path.Combine(folder.FullName, "envelope.proto"),
            ["syntax = \"proto2\";", .. imports, "message Envelope {", .. fields, "}"]);
    }

    public IEnumerable<FileDescriptorProto> Describe()
    {
        var path = Path.Combine(folder.FullName, "descriptors");
        // Without include_imports the result would describe the envelope alone. The envelope has
        // no package, so the filter below drops it and keeps the catalogue.
        Run([], "--include_imports", $"--descriptor_set_out={path}");
        return FileDescriptorSet.Parser.ParseFrom(File.ReadAllBytes(path)).File.Where(file => file.Package == "pb");
    }

    /// <summary>Has protoc encode one message of each type, given in the catalogue's order.</summary>
    public List<byte[]> Encode(IEnumerable<ProtocolMessage> messages)
    {
        var text = string.Concat(messages.Select((message, i) => $"m{i} {{\n{TextFormat.Print(message)}}}\n"));
        // The text has to be ASCII already, since this encoding turns other characters into
        // question marks.
        var envelope = new CodedInputStream(Run(Encoding.ASCII.GetBytes(text), "--encode=Envelope"));
        var encodings = new List<byte[]>();
        // Tags are read but not compared: the n-th field is taken to be the n-th type. A message
        // without fields still has its block in the text, so it keeps its place.
        while (envelope.ReadTag() != 0)
            encodings.Add(envelope.ReadBytes().ToByteArray());
        return encodings;
    }

    /// <summary>Has protoc decode one message of each type, given in the catalogue's order.</summary>
    public List<ProtocolMessage> Decode(IEnumerable<byte[]> encodings)
    {
        var envelope = new MemoryStream();
        // Disposing flushes the buffered bytes. It closes the memory stream as well, but ToArray
        // still works after that.
        using (var output = new CodedOutputStream(envelope))
        {
            foreach (var (i, bytes) in encodings.Index())
            {
                output.WriteTag(i + 1, WireFormat.WireType.LengthDelimited);
                output.WriteBytes(ByteString.CopyFrom(bytes));
            }
        }

        // Latin-1 maps every byte to one character, so no output is lost or rejected here.
        var lines = new StringReader(Encoding.Latin1.GetString(Run(envelope.ToArray(), "--decode=Envelope")));
        var messages = new List<ProtocolMessage>();
        foreach (var type in Catalogue.Messages.Values)
        {
            // Also checks that the previous Parse consumed its message up to and including the
            // closing brace.
            Assert.Equal($"m{messages.Count} {{", lines.ReadLine());
            messages.Add(TextFormat.Parse(type, lines));
        }

        return messages;
    }

    public void Dispose() => folder.Delete(recursive: true);

    private byte[] Run(byte[] input, params string[] options)
    {
        // The folder of the protoc program is read from metadata in the test assembly, and Single
        // throws if the entry is missing.
        var tools = typeof(Protoc).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "ProtocFolder");
        string[] arguments = [$"-I{folder.FullName}", $"-I{CatalogueFolder}", .. options, "envelope.proto"];
        using var process = Process.Start(new ProcessStartInfo(Path.Combine(tools.Value!, "protoc"), arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

        // Errors are collected in the background from the start, so protoc cannot stall on a full
        // error pipe while its input is written or its output read.
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardInput.BaseStream.Write(input);
        // Closing the input tells protoc that the message is complete.
        process.StandardInput.Close();
        var output = new MemoryStream();
        // Output is drained before the wait, because a process blocked on a full pipe would not
        // exit.
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();

        Assert.True(process.ExitCode == 0, errors.Result);
        return output.ToArray();
    }
}
