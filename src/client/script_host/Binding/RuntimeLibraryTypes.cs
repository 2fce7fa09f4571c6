// The runtime library's types that scripts can name. Wherever a delegate or a list is expected, a plain function or table
// will do as well.

[assembly: ScriptType("System", For = typeof(Action))]
[assembly: ScriptType("System", For = typeof(Action<bool>), Name = "BooleanAction")]
[assembly: ScriptType("System", For = typeof(Action<int>), Name = "IntegerAction")]
[assembly: ScriptType("System", For = typeof(Action<float>), Name = "NumberAction")]
[assembly: ScriptType("System", For = typeof(Action<string>), Name = "StringAction")]
[assembly: ScriptType("System", For = typeof(Action<SceneObject>), Name = "ObjectAction")]
[assembly: ScriptType("System", For = typeof(Action<SceneObject, int>), Name = "ObjectIndexAction")]
[assembly: ScriptType("System", For = typeof(Func<bool>), Name = "BooleanFunction")]
[assembly: ScriptType("System", For = typeof(Predicate<int>), Name = "IntegerPredicate")]
[assembly: ScriptType("System", For = typeof(Comparison<int>), Name = "IntegerComparison")]
[assembly: ScriptType("System.Collections.Generic", For = typeof(List<int>), Name = "IntegerList", Members =
    ["New", "this[]", "Count", "Add", "Insert", "Remove", "RemoveAt", "Clear", "Contains", "IndexOf", "Find", "Sort", "ToArray"])]
