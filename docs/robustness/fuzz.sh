#!/usr/bin/env bash
# Throws generated input scripts, command lines, preferences and options files at the game, headless:
# every run must end by itself (no hang), with exit 0, 1 or 2 and without an unhandled exception.
#   docs/robustness/fuzz.sh [RUNS]          e.g. docs/robustness/fuzz.sh 1000
set -euo pipefail
runs=${1:-300}
source "$(dirname "$0")/../tuning/headless.sh"
python3 - "$out" "$runs" <<'PY'
import os, random, sys
out, runs = sys.argv[1], int(sys.argv[2])
words = ["press", "down", "up", "text", "click", "pointerdown", "pointerup", "pointermove", "touchdown",
         "touchmove", "touchup", "focus", "screenshot", "end"]
keys = ["a", "k", "s", "p", "r", "m", "space", "enter", "esc", "left", "right", "up", "down", "pada", "padstart", "f11"]
options = ["--scene", "--difficulty", "--seed", "--autoplay", "--autoplay=beginner", "--one-stage", "--help",
           "--seed=-1", "--scene=share", "--difficulty=hard"]
scenes = ["menu", "stage0", "stage1", "stage2", "stage3", "stage4", "share", "nowhere"]
def noise(r, n):
    return bytes(r.randrange(256) for _ in range(n))
for i in range(runs):
    r = random.Random(i)
    d = os.path.join(out, f"f-{i}")
    os.makedirs(os.path.join(d, "data"))
    lines, frame = [], 1
    for _ in range(r.randrange(1, 40)):
        frame += r.randrange(0, 30)
        w = r.choice(words)
        arg = {"text": lambda: "".join(chr(r.randrange(32, 0x3000)) for _ in range(r.randrange(1, 9))),
               "click": lambda: f"{r.randrange(0, 1280)} {r.randrange(0, 720)}",
               "pointerdown": lambda: f"{r.uniform(-20, 1300):.1f} {r.uniform(-20, 740):.1f}",
               "pointerup": lambda: f"{r.uniform(-20, 1300):.1f} {r.uniform(-20, 740):.1f}",
               "pointermove": lambda: f"{r.uniform(-20, 1300):.1f} {r.uniform(-20, 740):.1f}",
               "touchdown": lambda: f"{r.randrange(1, 4)} {r.uniform(0, 1280):.1f} {r.uniform(0, 720):.1f}",
               "touchmove": lambda: f"{r.randrange(1, 4)} {r.uniform(0, 1280):.1f} {r.uniform(0, 720):.1f}",
               "touchup": lambda: f"{r.randrange(1, 4)} {r.uniform(0, 1280):.1f} {r.uniform(0, 720):.1f}",
               "screenshot": lambda: r.choice(["s.png", "../x.png", "a b.png", "x.txt"]),
               "focus": lambda: r.choice(["0", "1"]),
               "end": lambda: ""}.get(w, lambda: r.choice(keys))()
        lines.append(f"{frame} {w} {arg}".rstrip())
    # Most scripts read (the game runs them); some carry one near-miss (refused in one line).
    if r.random() < 0.15:
        lines[r.randrange(len(lines))] = r.choice(["5 frob", "x press a", "3 press zz", "2 click 5000 1", "9 touchdown 0 1 1", "1 text"])
    text = "\n".join(lines).encode()
    if r.random() < 0.05:
        pos = r.randrange(len(text) + 1)
        text = text[:pos] + noise(r, r.randrange(1, 6)) + text[pos:]
    open(os.path.join(d, "in.txt"), "wb").write(text)
    if r.random() < 0.5:
        open(os.path.join(d, "data", "preferences.txt"), "wb").write(r.choice([noise(r, 200), b"CURRENTSTAGE=9\nSOUNDOPTION=x\n", b"STAGEDIFFICULTY=2\x00\n"]))
    if r.random() < 0.5:
        open(os.path.join(d, "data", "options.txt"), "wb").write(r.choice([noise(r, 300), b"version=1\nkey.jump=a\nkey.punch=space\n", b"\xef\xbb\xbfmusic=\xe9\n"]))
    args = ["--headless", "--data-dir", os.path.join(d, "data"), "--input", os.path.join(d, "in.txt"), "--frames", str(r.randrange(1, 900))]
    if r.random() < 0.05:
        args.append(r.choice(["--bogus", "--frames=abc", "--scene"]))
    for _ in range(r.randrange(0, 3)):
        o = r.choice(options)
        args.append(o)
        if o in ("--scene",): args.append(r.choice(scenes))
        if o in ("--difficulty",): args.append(r.choice(["easy", "medium", "hard"]))
        if o in ("--seed",): args.append(str(r.randrange(-5, 1 << 31)))
        if o in ("--frames",): args.append(str(r.randrange(0, 300)))
    open(os.path.join(d, "args"), "w").write("\0".join(args))
PY
ls -d "$out"/f-* | xargs -P "$parallel" -I{} bash -c '
    mapfile -d "" args <"{}/args"
    timeout 120 dotnet "'"$bin"'" "${args[@]}" >/dev/null 2>"{}/err"; echo "$? {}" >"{}/code"'
codes=$(cat "$out"/f-*/code | cut -d" " -f1 | sort | uniq -c | awk '{printf "%s exit %s; ", $1, $2}')
crashes=$( (grep -l -e "Unhandled exception" -e "^   at " "$out"/f-*/err || true) | wc -l)
echo "runs: $runs; $codes unhandled exceptions: $crashes (exit 124 would be a hang)"
(grep -l -e "Unhandled exception" -e "^   at " "$out"/f-*/err || true) | head -3 | while read -r f; do head -5 "$f"; done
