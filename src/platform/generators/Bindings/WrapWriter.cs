using Corvane.Lua;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Corvane.Generators.Bindings;

/// <summary>Writes the binding class of one type: a static function for each member, and <c>Register</c>.</summary>
internal sealed class WrapWriter(ScriptType type, LuaTypeNames names)
{
    private CodeWriter code = new();

    public string Write(ScriptMembers members, string namespaceName)
    {
        code = CodeWriter.ForFile(namespaceName);
        code.Line($"/// <summary>Presents {type.FullName} to the scripts.</summary>");
        code.Open($"public static class {type.WrapName}");
        WriteRegister(members);
        foreach (var (name, overloads) in members.Functions)
            WriteFunction(name, overloads);
        foreach (var variable in members.Variables)
            WriteVariable(variable);
        foreach (var (name, source) in members.Events)
        {
            var listener = source.Type.WithNullableAnnotation(NullableAnnotation.NotAnnotated);
            WriteAssignment($"Add_{name}", source, listener, "+=");
            WriteAssignment($"Remove_{name}", source, listener, "-=");
        }

        code.Close();
        return code.ToString();
    }

    private void WriteRegister(ScriptMembers members)
    {
        var place = $"\"{type.Module}\", \"{type.Name}\"";
        code.Open("public static void Register(global::Corvane.Lua.LuaState L)");
        code.Line(type.Symbol.TypeKind switch
        {
            TypeKind.Enum => $"L.DefineEnum(typeof({type.Symbol.Code()}), {place});",
            TypeKind.Delegate => $"L.DefineDelegate<{type.Symbol.Code()}>({place});",
            _ => $"var type = L.DefineClass(typeof({type.Symbol.Code()}), {place});",
        });
        foreach (var (name, overloads) in members.Functions)
        {
            var counts = overloads.Select(overload => overload.ResultCount).Distinct().ToList();
            code.Line($"type.Function(\"{name}\", Call_{name}{(counts.Count == 1 ? $", results: {counts[0]}" : "")});");
        }

        foreach (var (name, _, _, canRead, canWrite) in members.Variables)
            code.Line($"type.Variable(\"{name}\", {(canRead ? $"Get_{name}" : "null")}, {(canWrite ? $"Set_{name}" : "null")});");
        foreach (var (name, _) in members.Events)
            code.Line($"type.Event(\"{name}\", Add_{name}, Remove_{name});");
        code.Close();
    }

    private void WriteFunction(string name, List<Overload> overloads)
    {
        OpenFunction($"Call_{name}");
        for (var i = 0; i < overloads.Count; i++)
            WriteOverload(overloads[i], suffix: i);
        code.Line($"return call.Mismatch({Quote(string.Join(" or ", overloads.Select(names.Signature)))});");
        code.Close();
    }

    private void WriteOverload(Overload overload, int suffix)
    {
        var method = overload.Method;
        var acceptsDestroyed = overload.Options.Has("AcceptsDestroyed");
        var conditions = new List<string>();
        var target = TargetOf(method, overload.HasSelf, $"self{suffix}", acceptsDestroyed, conditions);

        var index = overload.HasSelf ? 1 : 0;
        var arguments = new List<string>();
        foreach (var parameter in method.Parameters)
        {
            if (parameter.RefKind == RefKind.Out)
            {
                arguments.Add($"out {parameter.Type.Code()} {Local(parameter)}");
                continue;
            }

            var (condition, value) = Conversions.Argument(parameter, ++index, Local(parameter), acceptsDestroyed);
            conditions.Add(condition);
            arguments.Add(value);
        }

        if (overload.MaxArguments is { } most)
            conditions.Insert(0, $"call.Count <= {most}");

        code.Open($"if ({string.Join(" && ", conditions)})");
        code.Line($"{(overload.ResultType is null ? "" : "var result = ")}{Invocation(method, target, arguments)};");
        if (overload.HasSelf && !method.IsReadOnly)
            WriteBack(target);
        if (overload.IsConstructor && !type.Symbol.IsValueTable())
            code.Line("call.ReturnObject(result);");
        else if (overload.ResultType is { } result)
            code.Line($"call.Push({Conversions.Result(result, "result", overload.Options)});");
        foreach (var output in overload.Outputs)
            code.Line($"call.Push({Conversions.Result(output.Type, Local(output), overload.Options)});");
        code.Line($"return {overload.ResultCount};");
        code.Close();

        string Local(IParameterSymbol parameter) => $"{parameter.Name}_{suffix}";
    }

    private static string Invocation(IMethodSymbol method, string target, List<string> arguments) => method.MethodKind switch
    {
        MethodKind.Constructor => $"new {target}({string.Join(", ", arguments)})",
        MethodKind.UserDefinedOperator when arguments.Count == 1 => Operators.SignOf(method.Name) + arguments[0],
        MethodKind.UserDefinedOperator => $"{arguments[0]} {Operators.SignOf(method.Name)} {arguments[1]}",
        MethodKind.PropertyGet => $"{target}[{string.Join(", ", arguments)}]",
        MethodKind.PropertySet => $"{target}[{string.Join(", ", arguments.Take(arguments.Count - 1))}] = {arguments.Last()}",
        _ => $"{target}.@{method.Name}({string.Join(", ", arguments)})",
    };

    private void WriteVariable(Variable variable)
    {
        if (variable.CanWrite)
            WriteAssignment($"Set_{variable.Name}", variable.Symbol, variable.Type, "=");
        if (!variable.CanRead)
            return;

        var member = variable.Symbol;
        var conditions = new List<string>();
        var target = TargetOf(member, !member.IsStatic, "self", variable.AcceptsDestroyed, conditions);
        OpenFunction($"Get_{variable.Name}");
        WriteGuard(member, variable.Type, conditions);
        code.Line($"return call.Return({Conversions.Result(variable.Type, $"{target}.@{member.Name}", variable.Options)});");
        code.Close();
    }

    private void WriteAssignment(string functionName, ISymbol member, ITypeSymbol valueType, string operation)
    {
        var conditions = new List<string>();
        var target = TargetOf(member, !member.IsStatic, "self", acceptsDestroyed: false, conditions);
        conditions.Add(Conversions.Read(valueType, 2, "value"));
        OpenFunction(functionName);
        WriteGuard(member, valueType, conditions);
        code.Line($"{target}.@{member.Name} {operation} value;");
        if (!member.IsStatic)
            WriteBack(target);
        code.Line("return 0;");
        code.Close();
    }

    private void WriteGuard(ISymbol member, ITypeSymbol valueType, List<string> conditions)
    {
        if (conditions.Count == 0)
            return;
        var owner = member.IsStatic ? "object" : type.Symbol.Code();
        code.Line($"if (!({string.Join(" && ", conditions)}))");
        code.Line($"    return call.VariableMismatch<{owner}>({Quote(names.Expected(valueType))});");
    }

    private void WriteBack(string self)
    {
        if (type.Symbol.IsValueTable() && !type.Symbol.IsReadOnly)
            code.Line($"call.WriteBack(1, {self});");
    }

    /// <summary>The expression that a member is used on; reading it is added to the conditions.</summary>
    private string TargetOf(ISymbol member, bool hasSelf, string variable, bool acceptsDestroyed, List<string> conditions)
    {
        if (!hasSelf)
            return member.ContainingType.Code();
        var (condition, value) = Conversions.Self(type.Symbol, variable, acceptsDestroyed);
        conditions.Add(condition);
        return value;
    }

    private void OpenFunction(string name)
    {
        code.Line();
        code.Open($"private static int {name}(global::Corvane.Lua.LuaCall call)");
    }

    private static string Quote(string text) => SymbolDisplay.FormatLiteral(text, quote: true);
}
