# Sound-effect recipes: se_KEY writes the raw sound of KEY to the wav file $1.
# The render script then makes it stereo 48 kHz, trims silence, fades 5 ms at
# both ends and sets its level, so recipes only care about shape and colour.
# Recipes run in a scratch folder and may leave files there.

# tone OUT DUR SYNTH-ARGS... [-- EFFECTS...]: one mono synth voice
tone() {
    local out="$1" dur="$2"; shift 2
    local gen=() fx=()
    while [ $# -gt 0 ] && [ "$1" != -- ]; do gen+=("$1"); shift; done
    [ "${1:-}" = -- ] && shift && fx=("$@")
    sox -R -D -n -r 48000 -c 1 -e floating-point -b 32 "$out" synth "$dur" "${gen[@]}" "${fx[@]}"
}
# mix OUT IN...: sum; at OUT DELAY IN: IN moved later by DELAY seconds
mix() { local out="$1"; shift; sox -R -D -m "$@" -e floating-point -b 32 "$out"; }
at() { sox -R -D "$3" -e floating-point -b 32 "$1" pad "$2"; }
# pluck OUT FREQ DUR: a soft bell-like note (fundamental and a quiet upper partial, log decay)
pluck() {
    tone "$1.a.wav" "$3" sine "$2" -- fade q 0.003 "$3" "$(awk -v d="$3" 'BEGIN{print d*0.95}')"
    tone "$1.b.wav" "$3" sine "$(awk -v f="$2" 'BEGIN{print f*2.76}')" -- vol 0.18 fade q 0.002 "$3" "$3"
    mix "$1" "$1.a.wav" "$1.b.wav"
}
# notes OUT STEP DUR FREQ...: a quick arpeggio, one pluck every STEP seconds
notes() {
    local out="$1" step="$2" dur="$3"; shift 3
    local i=0 parts=()
    for f in "$@"; do
        pluck "n$i.wav" "$f" "$dur"
        at "n$i.at.wav" "$(awk -v s="$step" -v i="$i" 'BEGIN{print s*i}')" "n$i.wav"
        parts+=("n$i.at.wav"); i=$((i + 1))
    done
    if [ ${#parts[@]} -eq 1 ]; then cp "${parts[0]}" "$out"; else mix "$out" "${parts[@]}"; fi
}
room() { sox -R -D "$1" -e floating-point -b 32 "$2" pad 0 "${4:-0.4}" reverb "${3:-40}"; }

# --- typewriter beeps: soft, round, 40-55 ms, each speaker its own pitch ---
beep() {  # beep OUT FREQ WAVE DUR
    tone a.wav "$4" "$3" "$2" -- fade q 0.004 "$4" "$(awk -v d="$4" 'BEGIN{print d*0.85}')" lowpass 3500
    tone b.wav "$4" sine "$(awk -v f="$2" 'BEGIN{print f*2}')" -- vol 0.12 fade q 0.003 "$4" "$4"
    mix "$1" a.wav b.wav
}
se_bp1() { beep "$1" 1046.5 sine 0.045; }       # the raven girl: bright and chirpy
se_bp2() { beep "$1" 740 triangle 0.055; }      # the lady at the end, and the stage's question: cooler
se_bp3() { beep "$1" 523.25 sine 0.055; }       # the narrator: low and plain
se_bp6() { beep "$1" 659.25 triangle 0.045; }   # the player: middle, a touch of edge

# --- interface ---
se_di0() { tone "$1" 0.07 sine 1318.5 -- fade q 0.002 0.07 0.06; }
se_di1() { notes "$1" 0.05 0.09 880 1318.5; }
se_di4() { tone "$1" 0.08 triangle 660:990 -- fade q 0.003 0.08 0.06 lowpass 4000; }
se_click1() {
    tone a.wav 0.035 sine 1800 -- fade q 0.001 0.035 0.03
    tone b.wav 0.012 pinknoise -- highpass 1500 vol 0.5 fade q 0.001 0.012 0.01
    mix "$1" a.wav b.wav
}
se_click2() {
    tone a.wav 0.07 sine 520 -- fade q 0.002 0.07 0.06
    tone b.wav 0.07 sine 1040 -- vol 0.4 fade q 0.002 0.05 0.045
    tone c.wav 0.015 pinknoise -- bandpass 2500 1000h vol 0.6 fade q 0.001 0.015 0.012
    mix "$1" a.wav b.wav c.wav
}
se_click4() {
    tone a.wav 0.025 sine 2400 -- fade q 0.001 0.025 0.022
    tone b.wav 0.008 whitenoise -- highpass 3000 vol 0.3 fade q 0.001 0.008 0.006
    mix "$1" a.wav b.wav
}
se_switch() { tone "$1" 0.2 pinknoise -- bandpass 2500 2000h fade q 0.06 0.2 0.12 tremolo 18 30; }
se_move() {
    tone a.wav 0.16 sine 900:380 -- fade q 0.005 0.16 0.1
    tone b.wav 0.16 pinknoise -- bandpass 1200 800h vol 0.5 fade q 0.03 0.16 0.1
    mix "$1" a.wav b.wav
}
se_openbook2() {   # a book falls open: a paper flap and a soft landing
    tone a.wav 0.32 pinknoise -- bandpass 1800 2500h fade q 0.08 0.32 0.2 tremolo 22 40
    tone b.wav 0.12 sine 110 -- fade q 0.003 0.12 0.1
    at b2.wav 0.22 b.wav
    mix "$1" a.wav b2.wav
}
se_openbook1() {   # the book shut: a short flap and a thump
    tone a.wav 0.15 pinknoise -- bandpass 1500 2000h fade q 0.03 0.15 0.1
    tone b.wav 0.14 sine 140:90 -- fade q 0.002 0.14 0.12
    tone c.wav 0.03 pinknoise -- lowpass 800 fade q 0.001 0.03 0.025
    at b2.wav 0.1 b.wav; at c2.wav 0.1 c.wav
    mix "$1" a.wav b2.wav c2.wav
}

# --- stage events ---
se_waterdrop1() {  # a drop into still water as a stage opens
    tone a.wav 0.07 sine 900:2600 -- fade q 0.002 0.07 0.05
    tone b.wav 0.12 sine 1400:2000 -- vol 0.4 fade q 0.002 0.12 0.1
    at b2.wav 0.09 b.wav
    mix c.wav a.wav b2.wav; room c.wav "$1" 60 0.6
}
se_bubble2() { tone "$1" 0.07 sine 380:1300 -- fade q 0.003 0.07 0.04; }   # pitched up click by click
se_puzzlefound() { notes a.wav 0.07 0.5 783.99 1046.5 1318.5 1568 2093; room a.wav "$1" 45 0.5; }
se_invget() { notes a.wav 0.09 0.35 987.77 1318.5 1975.5; room a.wav "$1" 35 0.3; }
se_magicgood() {  # a fragment found: a rising sparkle of five bell notes over a soft shimmer
    notes a.wav 0.055 0.45 1174.7 1568 1975.5 2349.3 3136
    tone b.wav 0.6 pinknoise -- bandpass 6000 3000h vol 0.15 fade q 0.05 0.6 0.4
    mix c.wav a.wav b.wav
    room c.wav "$1" 45 0.4
}
se_unlockstory() { notes a.wav 0.06 0.4 1046.5 1318.5 1568 2093; room a.wav "$1" 40 0.4; }
se_attraction() {  # the items spiral into the slot for a second
    tone a.wav 1.0 sine 220:880 -- fade q 0.2 1.0 0.25 tremolo 9 60
    tone b.wav 1.0 pinknoise -- bandpass 1500 1500h vol 0.6 fade q 0.3 1.0 0.3 tremolo 14 50
    mix "$1" a.wav b.wav
}
se_fusionsuccess() {
    tone a.wav 0.35 sine 400:1600 -- vol 0.5 fade q 0.01 0.35 0.1
    notes b.wav 0.04 0.8 1046.5 1318.5 1568
    at b2.wav 0.25 b.wav
    mix c.wav a.wav b2.wav; room c.wav "$1" 45 0.5
}
se_fusionfail() {  # a deflating "uh-oh", comic rather than harsh
    tone a.wav 0.22 triangle 392:370 -- fade q 0.01 0.22 0.08 lowpass 2500
    tone b.wav 0.35 triangle 311:262 -- fade q 0.01 0.35 0.2 lowpass 2000 tremolo 7 30
    at b2.wav 0.24 b.wav
    mix "$1" a.wav b2.wav
}
se_appear3() {     # the judgement begins: a rising breath and a bright sting
    tone a.wav 0.6 pinknoise -- bandpass 3000 3000h fade q 0.45 0.6 0.15
    notes b.wav 0 0.7 880 1108.7 1318.5
    at b2.wav 0.5 b.wav
    mix c.wav a.wav b2.wav; room c.wav "$1" 40 0.4
}

# --- title ---
se_Title() { notes a.wav 0.18 1.2 587.33 880 1174.7; room a.wav "$1" 55 0.8; }
se_pressstart3() {
    tone a.wav 0.5 triangle 523.25 -- fade q 0.005 0.5 0.4 lowpass 3000
    tone b.wav 0.5 triangle 659.25 -- fade q 0.005 0.5 0.4 lowpass 3000
    tone c.wav 0.5 triangle 783.99 -- fade q 0.005 0.5 0.4 lowpass 3000
    tone d.wav 0.12 sine 600:2400 -- vol 0.5 fade q 0.005 0.12 0.05
    mix e.wav a.wav b.wav c.wav d.wav; room e.wav "$1" 35 0.3
}
se_puzzlesuccess2() { notes a.wav 0.08 0.9 523.25 659.25 783.99 1046.5 1318.5 1568; room a.wav "$1" 50 0.6; }

# --- talk events ---
se_impact2() {     # a comic "bonk" with a thud under it
    tone a.wav 0.35 sine 110:45 -- fade q 0.002 0.35 0.3
    tone b.wav 0.05 pinknoise -- lowpass 1500 fade q 0.001 0.05 0.04
    tone c.wav 0.12 square 300:200 -- vol 0.25 lowpass 1200 fade q 0.002 0.12 0.1
    mix "$1" a.wav b.wav c.wav
}
se_dongdong2() {   # knock, knock on a wooden door
    tone a.wav 0.09 sine 190 -- fade q 0.001 0.09 0.08
    tone b.wav 0.03 pinknoise -- bandpass 500 400h fade q 0.001 0.03 0.025
    mix k.wav a.wav b.wav
    at k2.wav 0.28 k.wav
    mix "$1" k.wav k2.wav
}
se_footstepsfartonear() {  # six steps coming closer over about 1.7 s
    local i parts=()
    tone s.wav 0.07 pinknoise -- lowpass 700 fade q 0.002 0.07 0.06
    tone h.wav 0.07 sine 90 -- vol 0.6 fade q 0.002 0.07 0.06
    mix step.wav s.wav h.wav
    for i in 0 1 2 3 4 5; do
        sox -R -D step.wav -e floating-point -b 32 "st$i.wav" vol "$(awk -v i="$i" 'BEGIN{print 10^((-20+i*4)/20)}')" \
            pad "$(awk -v i="$i" 'BEGIN{print i*0.3}')"
        parts+=("st$i.wav")
    done
    mix "$1" "${parts[@]}"
}

# --- judgement results (played by the two result sequences) ---
se_resultsuccess() {
    notes a.wav 0.11 0.5 523.25 659.25 783.99
    notes b.wav 0 1.3 1046.5 1318.5 1568 2093
    at b2.wav 0.36 b.wav
    mix c.wav a.wav b2.wav; room c.wav "$1" 50 0.7
}
se_resultfail() {  # "wah-wah-waah", gentle: a shrug, not a scolding
    tone a.wav 0.28 triangle 466.16 -- fade q 0.02 0.28 0.1 lowpass 2200
    tone b.wav 0.28 triangle 440 -- fade q 0.02 0.28 0.1 lowpass 2200
    tone c.wav 0.8 triangle 415.3:392 -- fade q 0.02 0.8 0.5 lowpass 2000 tremolo 6 35
    at b2.wav 0.3 b.wav; at c2.wav 0.6 c.wav
    mix d.wav a.wav b2.wav c2.wav; room d.wav "$1" 30 0.3
}
se_resultbonus() { notes a.wav 0.05 0.6 2093 2637 3136 2637 3136 4186; room a.wav "$1" 50 0.5; }
