# Tab completion of the Sim's commands, options and choices in bash:
#   source tools/orbweld-sim-completion.bash
# with the built program on the PATH as orbweld-sim (tools/Orbweld.Sim/bin/Release/net10.0 holds it).
# The program answers its parser's "[suggest:POSITION] LINE" directive with the words that fit
# the line at the cursor; this asks it with the line up to the cursor, less the program's name.
_orbweld_sim() {
    local line="${COMP_LINE:0:COMP_POINT}"
    local rest="${line#"${COMP_WORDS[0]}"}"
    rest="${rest#"${rest%%[![:space:]]*}"}"
    local word="${COMP_WORDS[COMP_CWORD]}"
    COMPREPLY=()
    local suggestion
    while IFS= read -r suggestion; do
        # The parser offers every word that holds what is typed; bash wants those that start with it.
        [[ "$suggestion" == "$word"* ]] && COMPREPLY+=("$suggestion")
    done < <("${COMP_WORDS[0]}" "[suggest:${#rest}]" "$rest" 2>/dev/null)
}
complete -o default -F _orbweld_sim orbweld-sim
