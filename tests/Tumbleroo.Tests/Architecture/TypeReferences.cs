/*
 * Lists which types of an assembly refer to which others, each with a source place, by reading the
 * assembly's file and the symbol file beside it. All walks the type definitions, ReferencesOf
 * passes each one's declarations, signatures and IL tokens to the Collector, and the Collector
 * answers with the definitions it met. Outermost then folds nested types into their top-level
 * type, and the sequence points supply file and line. Results are produced lazily from the open
 * readers, so they must be enumerated before Dispose.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Tumbleroo.Tests.Architecture;

/// <summary>One type naming another: in a signature, a base type, an attribute or an instruction of a method body.</summary>
public readonly record struct TypeReference(string From, string To, string Where);

/// <summary>
/// Reads which of an assembly's own types name which others, from its metadata and IL rather than its
/// source, so a name reached through a `var`, a lambda, an iterator or a generic argument counts too.
/// Compiler-made nested types (closures, iterator state machines) count as the type that declared them.
/// Constants and `nameof` leave no trace in IL, so they are not seen.
/// </summary>
public sealed class TypeReferences : IDisposable
{
    /// <summary>
    /// Operand kind by opcode value, which Tokens needs to know how many bytes follow an
    /// instruction. Values are signed 16-bit, so two-byte opcodes have negative keys: ceq, 0xFE01,
    /// is stored under -511.
    /// </summary>
    static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value, o => o.OperandType);

    readonly PEReader pe;
    /// <summary>
    /// Reads memory owned by pe, so it is usable only until pe is disposed.
    /// </summary>
    readonly MetadataReader md;
    /// <summary>
    /// Null when no .pdb lies beside the assembly; places then fall back to type names.
    /// </summary>
    readonly MetadataReaderProvider? pdb;
    readonly Collector collector;

    public TypeReferences(Assembly assembly)
    {
        string path = assembly.Location;
        // The PEReader takes over the stream and closes it when disposed, so the stream needs no
        // field of its own.
        pe = new PEReader(File.OpenRead(path));
        md = pe.GetMetadataReader();
        collector = new Collector(md);
        string pdbPath = Path.ChangeExtension(path, ".pdb");
        if (File.Exists(pdbPath)) pdb = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(pdbPath));
    }

    public void Dispose()
    {
        pe.Dispose();
        pdb?.Dispose();
    }

    /// <summary>Names of the assemblies this one was compiled against.</summary>
    public IEnumerable<string> ReferencedAssemblies =>
        md.AssemblyReferences.Select(h => md.GetString(md.GetAssemblyReference(h).Name));

    /// <summary>Every reference from one of this assembly's types to another of its own.</summary>
    public IEnumerable<TypeReference> All()
    {
        // The place is part of the key: the same pair of types is reported once for each line it
        // occurs on, but not twice for one line.
        var seen = new HashSet<(TypeDefinitionHandle, TypeDefinitionHandle, string)>();
        foreach (var handle in md.TypeDefinitions)
        {
            var from = Outermost(handle);
            foreach (var (to, where) in ReferencesOf(handle))
            {
                var target = Outermost(to);
                // Compared after folding, so a type and its own nested types or closures never
                // count as referring to each other.
                if (target != from && seen.Add((from, target, where)))
                    yield return new TypeReference(FullName(from), FullName(target), where);
            }
        }
    }

    IEnumerable<(TypeDefinitionHandle To, string Where)> ReferencesOf(TypeDefinitionHandle handle)
    {
        var type = md.GetTypeDefinition(handle);
        // Used for whatever has no line of its own, such as base types, fields and attributes on
        // types. It is taken from the outermost type, under whose name the reference is reported.
        string file = FileOf(Outermost(handle));
        // An interface has a nil base type, for which the collector returns an empty array.
        foreach (var to in collector.Of(type.BaseType)) yield return (to, file);
        foreach (var i in type.GetInterfaceImplementations())
            foreach (var to in collector.Of(md.GetInterfaceImplementation(i).Interface)) yield return (to, file);
        foreach (var to in collector.OfAttributes(type.GetCustomAttributes())) yield return (to, file);
        foreach (var to in collector.OfGenericParameters(type.GetGenericParameters())) yield return (to, file);
        foreach (var f in type.GetFields())
        {
            var field = md.GetFieldDefinition(f);
            foreach (var to in collector.OfSignature(field.Signature, field: true)) yield return (to, file);
            foreach (var to in collector.OfAttributes(field.GetCustomAttributes())) yield return (to, file);
        }
        foreach (var m in type.GetMethods())
        {
            var method = md.GetMethodDefinition(m);
            string where = LineOf(m) ?? file;
            foreach (var to in collector.OfSignature(method.Signature, field: false)) yield return (to, where);
            foreach (var to in collector.OfAttributes(method.GetCustomAttributes())) yield return (to, where);
            foreach (var to in collector.OfGenericParameters(method.GetGenericParameters())) yield return (to, where);
            // Address zero means there is no IL body, as for abstract and interface methods; only
            // the signature, attributes and constraints count there.
            if (method.RelativeVirtualAddress == 0) continue;
            var body = pe.GetMethodBody(method.RelativeVirtualAddress);
            // The local signature is nil when a method declares no locals, and there is then
            // nothing to decode.
            if (!body.LocalSignature.IsNil)
                foreach (var to in collector.OfLocals(md.GetStandaloneSignature(body.LocalSignature))) yield return (to, where);
            var points = SequencePoints(m);
            foreach (var (offset, token) in Tokens(body.GetILReader()))
            {
                // The nearest line for this very instruction, or the method's place when there are
                // no symbols.
                string line = LineAt(points, offset) ?? where;
                foreach (var to in collector.Of(MetadataTokens.EntityHandle(token))) yield return (to, line);
            }
        }
        // Property types need no pass here, since they already appear in the signatures of the
        // accessor methods above.
        foreach (var p in type.GetProperties())
            foreach (var to in collector.OfAttributes(md.GetPropertyDefinition(p).GetCustomAttributes())) yield return (to, file);
    }

    /// <summary>The metadata tokens among a method body's operands, with the offset of their instruction.</summary>
    static List<(int Offset, int Token)> Tokens(BlobReader il)
    {
        var tokens = new List<(int, int)>();
        while (il.RemainingBytes > 0)
        {
            // Taken before the opcode is read, because sequence points also count from the start
            // of an instruction.
            int offset = il.Offset;
            short code = il.ReadByte();
            // 0xFE announces a two-byte opcode: FE followed by 01 becomes 0xFE01, or -511 as a
            // short, the key under which Operands holds it.
            if (code == 0xFE) code = unchecked((short)(0xFE00 | il.ReadByte()));
            // Each case must move past exactly the bytes of its operand, or the next read would
            // take operand bytes for an opcode. InlineNone has no case because nothing follows the
            // opcode.
            switch (Operands[code])
            {
                case OperandType.InlineType or OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineTok:
                    tokens.Add((offset, il.ReadInt32()));
                    break;
                case OperandType.InlineSwitch:
                    // The count is read before the offset: `Offset += 4 * ReadInt32()` would read the
                    // offset first and lose the count's own four bytes.
                    int targets = il.ReadInt32();
                    // With three targets this skips 12 bytes, after the four of the count itself.
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.Offset += 8;
                    break;
                // Four-byte operands that are stepped over; string and signature tokens among them
                // are not collected.
                case OperandType.InlineBrTarget or OperandType.InlineI or OperandType.ShortInlineR or OperandType.InlineSig or OperandType.InlineString:
                    il.Offset += 4;
                    break;
                case OperandType.InlineVar:
                    il.Offset += 2;
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.Offset += 1;
                    break;
            }
        }
        return tokens;
    }

    TypeDefinitionHandle Outermost(TypeDefinitionHandle handle)
    {
        // Loops because nesting can be several levels deep, such as a closure inside a nested
        // class; a nil declaring type marks the top.
        while (true)
        {
            var outer = md.GetTypeDefinition(handle).GetDeclaringType();
            if (outer.IsNil) return handle;
            handle = outer;
        }
    }

    /// <summary>
    /// Expects an outermost type: metadata leaves the namespace of a nested type empty, so its name
    /// would come out bare.
    /// </summary>
    string FullName(TypeDefinitionHandle handle)
    {
        var type = md.GetTypeDefinition(handle);
        string ns = md.GetString(type.Namespace);
        string name = md.GetString(type.Name);
        return ns.Length == 0 ? name : ns + "." + name;
    }

    /// <summary>The visible sequence points of a method, in IL order, if the symbols are at hand.</summary>
    List<(int Offset, string Line)> SequencePoints(MethodDefinitionHandle method)
    {
        var points = new List<(int, string)>();
        if (pdb == null) return points;
        var reader = pdb.GetMetadataReader();
        // Symbols are looked up by the method's handle in the assembly, as both files number
        // methods alike. Hidden points carry no real line and are left out.
        foreach (var point in reader.GetMethodDebugInformation(method).GetSequencePoints())
            if (!point.IsHidden)
                points.Add((point.Offset, $"{Relative(reader.GetString(reader.GetDocument(point.Document).Name))}:{point.StartLine}"));
        return points;
    }

    /// <summary>The source line of the instruction at an IL offset: that of the last sequence point before it.</summary>
    static string? LineAt(List<(int Offset, string Line)> points, int offset)
    {
        string? line = points.Count > 0 ? points[0].Line : null;
        foreach (var point in points)
            if (point.Offset <= offset) line = point.Line;
        return line;
    }

    /// <summary>"path/File.cs:line" of a method's first line of source, if the symbols are at hand.</summary>
    string? LineOf(MethodDefinitionHandle method) => SequencePoints(method) is [var first, ..] ? first.Line : null;

    /// <summary>
    /// Types have no sequence points, so the file comes from the first method that has one. The cut
    /// is at the last colon, since a path outside the known roots may keep a drive letter:
    /// "C:/x/B.cs:12" becomes "C:/x/B.cs".
    /// </summary>
    string FileOf(TypeDefinitionHandle handle)
    {
        foreach (var m in md.GetTypeDefinition(handle).GetMethods())
            if (LineOf(m) is { } line) return line[..line.LastIndexOf(':')];
        // Without symbols, or for types with no method bodies such as enums, the type's name
        // stands in for the file.
        return FullName(handle);
    }

    /// <summary>A source path from the repository's root, as the compiler wrote it in full.</summary>
    static string Relative(string path)
    {
        path = path.Replace('\\', '/');
        foreach (var root in new[] { "/src/", "/tests/", "/bench/" })
        {
            // The last match wins, so a checkout that itself lies under a "src" folder is handled:
            // "/home/src/repo/src/A.cs" gives "src/A.cs". The roots are tried in order, and a path
            // with none of them is returned whole.
            int at = path.LastIndexOf(root, StringComparison.Ordinal);
            if (at >= 0) return path[(at + 1)..];
        }
        return path;
    }

    /// <summary>
    /// Finds the assembly's own type definitions inside handles, signatures and attributes. The signature
    /// decoder hands definitions over without a context, so each call fills one list and returns a copy.
    /// </summary>
    sealed class Collector(MetadataReader md) : ISignatureTypeProvider<Unit, object?>
    {
        /// <summary>
        /// Shared by all calls and emptied by Take, so each public Of method must end with Take or
        /// its finds would leak into the next answer.
        /// </summary>
        readonly List<TypeDefinitionHandle> found = new();

        SignatureDecoder<Unit, object?> Decoder => new(this, md, null);

        TypeDefinitionHandle[] Take()
        {
            // Copied because callers yield from the result lazily, while this list is cleared and
            // filled again.
            var result = found.ToArray();
            found.Clear();
            return result;
        }

        public TypeDefinitionHandle[] Of(EntityHandle handle)
        {
            Add(handle);
            return Take();
        }

        /// <summary>
        /// The caller must say which kind it is: field and method signatures have different headers
        /// and layouts, and the decoder rejects the wrong one.
        /// </summary>
        public TypeDefinitionHandle[] OfSignature(BlobHandle signature, bool field)
        {
            var blob = md.GetBlobReader(signature);
            if (field) Decoder.DecodeFieldSignature(ref blob);
            else Decoder.DecodeMethodSignature(ref blob);
            return Take();
        }

        public TypeDefinitionHandle[] OfLocals(StandaloneSignature signature)
        {
            // A standalone signature can also describe a method for an indirect call, which the
            // locals decoder does not accept.
            if (signature.GetKind() == StandaloneSignatureKind.LocalVariables) signature.DecodeLocalSignature(this, null);
            return Take();
        }

        public TypeDefinitionHandle[] OfAttributes(CustomAttributeHandleCollection attributes)
        {
            // An attribute is stored as a reference to its constructor, so Add reaches the
            // attribute's type as the constructor's declaring type.
            foreach (var a in attributes) Add(md.GetCustomAttribute(a).Constructor);
            return Take();
        }

        public TypeDefinitionHandle[] OfGenericParameters(GenericParameterHandleCollection parameters)
        {
            foreach (var p in parameters)
                foreach (var c in md.GetGenericParameter(p).GetConstraints())
                    Add(md.GetGenericParameterConstraint(c).Type);
            return Take();
        }

        void Add(EntityHandle handle)
        {
            // Lets callers pass a missing base type without checking. Kinds not listed below, such
            // as a reference to a type in another assembly, likewise add nothing.
            if (handle.IsNil) return;
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    found.Add((TypeDefinitionHandle)handle);
                    break;
                // A constructed type, such as an array or a generic instance. For List<Foo> with
                // Foo defined here, decoding adds Foo only, as List comes from elsewhere.
                case HandleKind.TypeSpecification:
                    var instance = md.GetBlobReader(md.GetTypeSpecification((TypeSpecificationHandle)handle).Signature);
                    Decoder.DecodeType(ref instance);
                    break;
                // A call counts for the types in the callee's signature as well as its declaring
                // type: calling Bar M(Foo) adds all three.
                case HandleKind.MethodDefinition:
                    var own = md.GetMethodDefinition((MethodDefinitionHandle)handle);
                    found.Add(own.GetDeclaringType());
                    var ownSig = md.GetBlobReader(own.Signature);
                    Decoder.DecodeMethodSignature(ref ownSig);
                    break;
                case HandleKind.FieldDefinition:
                    found.Add(md.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.MemberReference:
                    var member = md.GetMemberReference((MemberReferenceHandle)handle);
                    // The parent may be an instance of one of this assembly's own generic types,
                    // which is why it goes through Add again; a parent from another assembly adds
                    // nothing.
                    Add(member.Parent);
                    var sig = md.GetBlobReader(member.Signature);
                    if (member.GetKind() == MemberReferenceKind.Field) Decoder.DecodeFieldSignature(ref sig);
                    else Decoder.DecodeMethodSignature(ref sig);
                    break;
                case HandleKind.MethodSpecification:
                    var method = md.GetMethodSpecification((MethodSpecificationHandle)handle);
                    // For a generic call such as Create<Foo>(), the method beneath is added first,
                    // then the type arguments, where Foo is found.
                    Add(method.Method);
                    var args = md.GetBlobReader(method.Signature);
                    Decoder.DecodeMethodSpecificationSignature(ref args);
                    break;
            }
        }

        /// <summary>
        /// The decoder calls this for each own type it meets at any depth of a signature, and it is
        /// here that decoding fills the list.
        /// </summary>
        public Unit GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            found.Add(handle);
            return default;
        }
        public Unit GetTypeFromSpecification(MetadataReader reader, object? context, TypeSpecificationHandle handle, byte rawTypeKind)
        {
            Add(handle);
            return default;
        }
        /// <summary>
        /// Names a type outside this assembly's definitions, so it is not collected.
        /// </summary>
        public Unit GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => default;
        public Unit GetSZArrayType(Unit elementType) => default;
        public Unit GetArrayType(Unit elementType, ArrayShape shape) => default;
        public Unit GetByReferenceType(Unit elementType) => default;
        public Unit GetPointerType(Unit elementType) => default;
        public Unit GetPinnedType(Unit elementType) => default;
        public Unit GetModifiedType(Unit modifier, Unit unmodifiedType, bool isRequired) => default;
        /// <summary>
        /// The decoder has visited the generic type and its arguments before it calls this, so
        /// nothing is lost by returning an empty value. The same holds for arrays, pointers and the
        /// other composed types.
        /// </summary>
        public Unit GetGenericInstantiation(Unit genericType, ImmutableArray<Unit> typeArguments) => default;
        public Unit GetFunctionPointerType(MethodSignature<Unit> signature) => default;
        public Unit GetGenericMethodParameter(object? context, int index) => default;
        public Unit GetGenericTypeParameter(object? context, int index) => default;
        public Unit GetPrimitiveType(PrimitiveTypeCode typeCode) => default;
    }

    /// <summary>Decoded types are not needed, only the definitions met on the way.</summary>
    readonly struct Unit;
}
