/*
 * Writes the component reference, building the whole page before the old file is overwritten.
 */
using Quillmar.Docs;

File.WriteAllText(ComponentReference.File, new ComponentReference().Write());
