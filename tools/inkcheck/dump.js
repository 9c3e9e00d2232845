'use strict';
// Dumps every path through every knot of an ink script with the reference compiler and runtime
// (inkjs), as the same JSON tools/StoryDump prints: one entry per knot and per choice path.
//
//   node dump.js [--max-depth N] [--max-entries N] FILE.ink     JSON on stdout; compile errors on stderr, exit 1

const fs = require('fs');
const ink = require('inkjs/full');

const ERROR = 2; // inkjs ErrorType.Error
const DEFAULT_MAX_DEPTH = 12;
const DEFAULT_MAX_ENTRIES = 20000;

/** Compiles a script; returns { story } or { errors }. */
function compile(source, fileName) {
  if (source.charCodeAt(0) === 0xfeff) source = source.slice(1);
  const errors = [];
  // No file name for the compiler: with one it wants a file handler for INCLUDE, which we never use.
  const options = new ink.CompilerOptions(null, [], false, (message, type) => {
    if (type === ERROR) errors.push(`${fileName}: ${message}`);
  });
  let story = null;
  try {
    story = new ink.Compiler(source, options).Compile();
  } catch (e) {
    if (errors.length === 0) errors.push(`${fileName}: ${(e && e.message) || e}`);
  }
  if (errors.length > 0 || !story) return { errors };
  return { story };
}

function knotsOf(story) {
  return [...story.mainContentContainer.namedContent.keys()];
}

/** Attaches the bookkeeping a walk needs: runtime errors of the last step and the knot the flow was in. */
function instrument(story) {
  const probe = { errors: [], knot: '' };
  story.onError = (message, type) => {
    if (type !== ERROR) return;
    // inkjs names no knot when a flow runs dry; our runtime names the one the flow was in.
    probe.errors.push(/ran out of content/.test(message)
      ? `ran out of content in knot '${probe.knot}' (a divert to END or DONE is missing)`
      : message);
  };
  const nextContent = Object.getPrototypeOf(story).NextContent;
  story.NextContent = function () {
    const p = this.state.currentPointer;
    if (!p.isNull && p.container) {
      const head = p.container.path.toString().split('.')[0];
      probe.knot = /^\d+$/.test(head) ? '' : head;
    }
    return nextContent.call(this);
  };
  return probe;
}

function play(story, probe, knot, path) {
  story.ResetState();
  probe.errors = [];
  probe.knot = knot;
  story.ChoosePathString(knot);
  let text = story.ContinueMaximally();
  for (const index of path) {
    probe.errors = [];
    story.ChooseChoiceIndex(index);
    text = story.ContinueMaximally();
  }
  const choices = story.currentChoices.map((c) => c.text);
  return {
    knot,
    path,
    text,
    choices,
    ended: !story.canContinue && choices.length === 0 && probe.errors.length === 0,
    errors: probe.errors.slice(),
  };
}

/** Every knot's paths, depth first with choice indices in order; notes about cut paths go to notes. */
function dump(story, label, opts = {}, notes = []) {
  const maxDepth = opts.maxDepth ?? DEFAULT_MAX_DEPTH;
  const maxEntries = opts.maxEntries ?? DEFAULT_MAX_ENTRIES;
  const probe = instrument(story);
  const entries = [];
  for (const knot of knotsOf(story)) {
    let count = 0;
    const stack = [[]];
    while (stack.length > 0) {
      const path = stack.pop();
      if (count++ === maxEntries) {
        notes.push(`${label}: knot '${knot}': stopped after ${maxEntries} paths`);
        break;
      }
      const entry = play(story, probe, knot, path);
      entries.push(entry);
      if (path.length >= maxDepth && entry.choices.length > 0) {
        notes.push(`${label}: knot '${knot}' path [${path.join(',')}]: ${entry.choices.length} choices not followed beyond depth ${maxDepth}`);
        continue;
      }
      for (let i = entry.choices.length - 1; i >= 0; i--) stack.push([...path, i]);
    }
  }
  return entries;
}

function format(entries) {
  return JSON.stringify(entries, null, 2) + '\n';
}

module.exports = { compile, dump, format };

if (require.main === module) {
  const args = process.argv.slice(2);
  const opts = {};
  const files = [];
  for (let i = 0; i < args.length; i++) {
    if (args[i] === '--max-depth') opts.maxDepth = Number(args[++i]);
    else if (args[i] === '--max-entries') opts.maxEntries = Number(args[++i]);
    else files.push(args[i]);
  }
  if (files.length !== 1) {
    console.error('usage: node dump.js [--max-depth N] [--max-entries N] FILE.ink');
    process.exit(2);
  }
  const file = files[0];
  const result = compile(fs.readFileSync(file, 'utf8'), file);
  if (result.errors) {
    for (const e of result.errors) console.error(e);
    process.exit(1);
  }
  const notes = [];
  process.stdout.write(format(dump(result.story, file, opts, notes)));
  for (const n of notes) console.error(n);
}
